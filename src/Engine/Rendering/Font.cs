namespace Kolvane.Engine.Rendering;

/// <summary>A TrueType font's bytes; the backend rasterises glyphs from them on demand.</summary>
public sealed class Font
{
    public Font(string name, byte[] data)
    {
        Name = name;
        Data = data;
    }

    public string Name { get; }
    public byte[] Data { get; }

    /// <summary>The backend's loaded font; opaque to the engine.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"Font({Name})";
}
