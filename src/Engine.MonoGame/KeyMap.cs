/*
 * Keeps one table of key pairs and a dictionary built from it, so polling through Pairs and events
 * through ToEngine know the same keys. A key added in Build reaches both.
 */
using EngineKey = Kolvane.Engine.Input.Key;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Kolvane.Engine.MonoGame;

/// <summary>The window library's key codes for the keys the engine knows.</summary>
internal static class KeyMap
{
    public static readonly (XnaKeys Xna, EngineKey Engine)[] Pairs = Build();

    /// <summary>
    /// Must stay below Pairs, because static initialisers run in textual order. ToDictionary throws
    /// if a window key is listed twice.
    /// </summary>
    private static readonly Dictionary<XnaKeys, EngineKey> ByXna = Pairs.ToDictionary(p => p.Xna, p => p.Engine);

    public static EngineKey ToEngine(XnaKeys key) => ByXna.TryGetValue(key, out EngineKey k) ? k : EngineKey.None;

    private static (XnaKeys, EngineKey)[] Build()
    {
        var pairs = new List<(XnaKeys, EngineKey)>();
        // These three loops need both enums to number their letters, digits and function keys
        // consecutively: i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) pairs.Add((XnaKeys.A + i, EngineKey.A + i));
        for (int i = 0; i < 10; i++) pairs.Add((XnaKeys.D0 + i, EngineKey.D0 + i));
        for (int i = 0; i < 12; i++) pairs.Add((XnaKeys.F1 + i, EngineKey.F1 + i));
        pairs.AddRange([
            (XnaKeys.Space, EngineKey.Space), (XnaKeys.Enter, EngineKey.Enter), (XnaKeys.Escape, EngineKey.Escape),
            (XnaKeys.Tab, EngineKey.Tab), (XnaKeys.Back, EngineKey.Backspace),
            (XnaKeys.Left, EngineKey.Left), (XnaKeys.Right, EngineKey.Right), (XnaKeys.Up, EngineKey.Up), (XnaKeys.Down, EngineKey.Down),
            (XnaKeys.LeftControl, EngineKey.LeftControl), (XnaKeys.RightControl, EngineKey.RightControl),
            (XnaKeys.LeftShift, EngineKey.LeftShift), (XnaKeys.RightShift, EngineKey.RightShift),
            (XnaKeys.LeftAlt, EngineKey.LeftAlt), (XnaKeys.RightAlt, EngineKey.RightAlt),
        ]);
        return pairs.ToArray();
    }
}
