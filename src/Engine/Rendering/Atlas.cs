/*
 * Pairs a texture with the sprites cut from it, using the dictionary AtlasBuilder.Build hands
 * over, whose ordinal comparer makes names case-sensitive.
 */
namespace Kolvane.Engine.Rendering;

/// <summary>Sprites packed into one texture, found by name.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Sprite> sprites;

    internal Atlas(Texture texture, Dictionary<string, Sprite> sprites)
    {
        Texture = texture;
        this.sprites = sprites;
    }

    public Texture Texture { get; }
    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;
    public int Count => sprites.Count;

    /// <summary>
    /// On a miss sprite is null despite its type, so test the result first; the indexer throws
    /// instead.
    /// </summary>
    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    public Sprite this[string name] => sprites.TryGetValue(name, out Sprite? s)
        ? s
        : throw new KeyNotFoundException($"Atlas '{Texture.Name}' has no sprite '{name}'.");
}
