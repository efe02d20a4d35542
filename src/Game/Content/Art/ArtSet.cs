/// <summary>The animations of one subject (the ninja, the tiles, the HUD...), looked up by name.</summary>
public sealed class ArtSet
{
    /// <summary>
    /// Filled only in the constructor; ordinal comparison makes names case-sensitive, so "Spin"
    /// does not find "spin".
    /// </summary>
    private readonly Dictionary<string, PaintedAnimation> byName;

    public string Name { get; }
    public IReadOnlyList<PaintedAnimation> Animations { get; }

    /// <summary>Art pixels to a world unit; a set meant to be shown scaled up packs more, so its pixels stay whole.</summary>
    public float PixelsPerUnit { get; init; } = 32f;

    public ArtSet(string name, IReadOnlyList<PaintedAnimation> animations)
    {
        Name = name;
        // Keeps the caller's list itself, so an item added to it later would show here but not be
        // found by name.
        Animations = animations;
        byName = new Dictionary<string, PaintedAnimation>(animations.Count, StringComparer.Ordinal);
        foreach (var animation in animations)
        {
            if (!byName.TryAdd(animation.Name, animation))
                throw new ArgumentException($"Art set '{name}' has two animations named '{animation.Name}'.");
        }
    }

    public PaintedAnimation this[string animationName] =>
        byName.TryGetValue(animationName, out var a)
            ? a
            : throw new KeyNotFoundException($"Art set '{Name}' has no animation '{animationName}'.");

    /// <summary>
    /// A miss returns false and leaves animation null despite its non-nullable type, so check the
    /// result first.
    /// </summary>
    public bool TryGet(string animationName, out PaintedAnimation animation) =>
        byName.TryGetValue(animationName, out animation!);
}
