using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// What one frame shows: the background, world items in draw order, the darkness layer and its lights, then
/// screen-space items in draw order. Built by <see cref="RenderModule"/> each frame into reused buffers.
/// </summary>
public sealed class DrawList
{
    internal readonly ItemBuffer<DrawItem> World = new();
    internal readonly ItemBuffer<DrawItem> Screen = new();
    internal readonly ItemBuffer<LightItem> LightBuffer = new();

    public Color Background { get; internal set; } = Color.Black;
    /// <summary>The darkness laid over the world (alpha is how dark); clear means no darkness layer.</summary>
    public Color Darkness { get; internal set; } = Color.Clear;

    public ReadOnlySpan<DrawItem> WorldItems => World.Span;
    public ReadOnlySpan<DrawItem> ScreenItems => Screen.Span;
    public ReadOnlySpan<LightItem> Lights => LightBuffer.Span;
    public bool HasDarkness => Darkness.A > 0f;

    internal void Clear()
    {
        World.Clear();
        Screen.Clear();
        LightBuffer.Clear();
    }
}

/// <summary>A growable array that keeps its storage between frames.</summary>
internal sealed class ItemBuffer<T> where T : struct
{
    private T[] items = new T[64];

    public int Count { get; private set; }
    public T[] Array => items;
    public ReadOnlySpan<T> Span => new(items, 0, Count);

    /// <summary>Grows now, by doubling as a frame would, until it holds that many items.</summary>
    public void Reserve(int count)
    {
        int length = items.Length;
        while (length < count) length *= 2;
        if (length != items.Length) System.Array.Resize(ref items, length);
    }

    public ref T Add()
    {
        if (Count == items.Length) System.Array.Resize(ref items, items.Length * 2);
        ref T slot = ref items[Count++];
        slot = default;
        return ref slot;
    }

    public void Clear() => Count = 0;
}
