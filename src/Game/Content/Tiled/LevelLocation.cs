namespace Moonblade.Content.Tiled;

// Where in a level file something was found, so every error can point a designer at it.
public readonly record struct LevelLocation(string File, string? Layer = null, int? ObjectId = null, string? Detail = null)
{
    public LevelLocation InLayer(string layer) => new(File, layer);

    public LevelLocation AtObject(int id) => this with { ObjectId = id, Detail = null };

    public LevelLocation Within(string detail) => this with { Detail = Detail is null ? detail : $"{Detail}, {detail}" };

    public LevelFormatException Error(string problem, Exception? inner = null) => new(this, problem, inner);

    public override string ToString()
    {
        var text = File;
        if (Layer is not null) text += $", layer '{Layer}'";
        if (ObjectId is { } id) text += $", object {id}";
        if (Detail is not null) text += $", {Detail}";
        return text;
    }
}
