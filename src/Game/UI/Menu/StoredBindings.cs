using Kolvane.Engine.Core;
using Kolvane.Engine.Input;

/// <summary>
/// The player's own key and pad button for each action they may rebind, kept in the preferences as names
/// ("Bind.Jump.Key" = "Space", "Bind.Jump.Pad" = "A"). A rebound action answers to exactly its one key and one
/// pad button; an action never rebound keeps the game's own set. A stored name we do not know is said once and
/// the default used.
/// </summary>
public static class StoredBindings
{
    /// <summary>The actions on the controls page, in its order.</summary>
    public static readonly IReadOnlyList<string> Actions = [GameBindings.Jump, GameBindings.Fire1, GameBindings.Fire2, GameBindings.Cancel];

    public static string KeyPreference(string action) => $"Bind.{action}.Key";
    public static string PadPreference(string action) => $"Bind.{action}.Pad";

    /// <summary>The game's own action of the name.</summary>
    public static ButtonAction Default(string action) => GameBindings.Configuration.Buttons.First(b => b.Name == action);

    public static Key KeyOf(string action, Preferences prefs, Logger log) =>
        Read(prefs, log, KeyPreference(action), FirstKey(Default(action)));

    public static PadButton PadOf(string action, Preferences prefs, Logger log) =>
        Read(prefs, log, PadPreference(action), FirstPad(Default(action)));

    /// <summary>Puts every stored binding in place; called when the game starts and after each change.</summary>
    public static void Apply(EngineRuntime runtime)
    {
        foreach (string action in Actions)
        {
            ButtonAction standard = Default(action);
            bool rebound = runtime.Preferences.HasKey(KeyPreference(action)) || runtime.Preferences.HasKey(PadPreference(action));
            runtime.Input.AddButton(rebound
                ? new ButtonAction(action, KeyOf(action, runtime.Preferences, runtime.Log), PadOf(action, runtime.Preferences, runtime.Log))
                    { BufferSeconds = standard.BufferSeconds }
                : standard);
        }
    }

    public static void StoreKey(EngineRuntime runtime, string action, Key key) => Store(runtime, KeyPreference(action), key.ToString());

    public static void StorePad(EngineRuntime runtime, string action, PadButton pad) => Store(runtime, PadPreference(action), pad.ToString());

    /// <summary>Forgets every rebinding: the game's own keys and buttons again.</summary>
    public static void Reset(EngineRuntime runtime)
    {
        foreach (string action in Actions)
        {
            runtime.Preferences.DeleteKey(KeyPreference(action));
            runtime.Preferences.DeleteKey(PadPreference(action));
        }
        runtime.Preferences.Save();
        Apply(runtime);
    }

    private static void Store(EngineRuntime runtime, string key, string value)
    {
        runtime.Preferences.SetString(key, value);
        runtime.Preferences.Save();
        Apply(runtime);
    }

    private static Key FirstKey(ButtonAction action)
    {
        foreach (ButtonBinding b in action.Bindings) if (b.Key != Key.None) return b.Key;
        return Key.None;
    }

    private static PadButton FirstPad(ButtonAction action)
    {
        foreach (ButtonBinding b in action.Bindings) if (b.Pad is { } pad) return pad;
        return PadButton.Start;
    }

    private static T Read<T>(Preferences prefs, Logger log, string key, T fallback) where T : struct, Enum
    {
        if (!prefs.HasKey(key)) return fallback;
        string stored = prefs.GetString(key);
        // Names only: a number would parse too, and mean nothing to whoever reads the file.
        if (!int.TryParse(stored, out _) && Enum.TryParse(stored, ignoreCase: false, out T value) && Enum.IsDefined(value) && !IsNone(value))
            return value;
        // Said once: the bad entry goes, so the next read finds the default.
        log.Warning($"The preference \"{key}\" holds \"{stored}\", which is no {typeof(T).Name}; using {fallback}.");
        prefs.DeleteKey(key);
        return fallback;
    }

    private static bool IsNone<T>(T value) => value is Key.None;
}
