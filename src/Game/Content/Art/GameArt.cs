using System.Numerics;
using Kolvane.Engine.Rendering;

/// <summary>
/// The painted art packed into one atlas per art set, made once per process and shared by every scene (and every
/// test): the pictures never change. A set is painted and packed when it is first asked for, so a run pays only
/// for the places, enemies and screens it shows. Sprites are found by set, animation and frame. Once packed, the
/// painted frames are let go: the atlas holds their pixels, and play needs only each animation's timing.
/// </summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> SharedArt = new(() => new GameArt(ArtLibrary.Recipes));

    // Lazy values build once even when parallel runtimes ask for a set at the same moment.
    private readonly Dictionary<string, Lazy<PackedSet>> sets = new(StringComparer.Ordinal);
    // Sets already handed to a worker, so asking again does not tie up another one waiting on the same set.
    private readonly HashSet<string> paintingAhead = new(StringComparer.Ordinal);

    public GameArt(IEnumerable<ArtSetRecipe> recipes)
    {
        foreach (ArtSetRecipe recipe in recipes) sets.Add(recipe.Name, new Lazy<PackedSet>(() => Pack(Painted(recipe))));
    }

    public static GameArt Shared => SharedArt.Value;

    /// <summary>
    /// Starts painting these sets, in this order, on a worker thread, so a scene being built finds them ready; the
    /// first use of one still being painted waits for it. One set at a time: painting them side by side held all
    /// their canvases at once, ~12 MB more at the peak. A set that fails rethrows at that first use.
    /// </summary>
    public void PaintAhead(IEnumerable<string> names)
    {
        var queued = new List<Lazy<PackedSet>>();
        foreach (string name in names)
        {
            if (!sets.TryGetValue(name, out Lazy<PackedSet>? set) || set.IsValueCreated) continue;
            lock (paintingAhead)
                if (paintingAhead.Add(name)) queued.Add(set);
        }
        if (queued.Count == 0) return;
        ThreadPool.QueueUserWorkItem(static queued =>
        {
            foreach (Lazy<PackedSet> set in queued)
            {
                try { _ = set.Value; }
                catch (Exception) { } // the Lazy keeps it for the first use to rethrow
            }
        }, queued, preferLocal: false);
    }

    public AnimationTiming Animation(string set, string animation) =>
        Set(set).Timings.TryGetValue(animation, out AnimationTiming? timing)
            ? timing
            : throw new KeyNotFoundException($"Art set '{set}' has no animation '{animation}'.");

    /// <summary>Every frame of an animation as sprites, in order.</summary>
    public IReadOnlyList<Sprite> Frames(string set, string animation)
    {
        PackedSet packed = Set(set);
        if (packed.Frames.TryGetValue(animation, out Sprite[]? frames)) return frames;
        throw new KeyNotFoundException($"Art set '{set}' has no animation '{animation}'.");
    }

    public Sprite Sprite(string set, string animation, int frame = 0) => Frames(set, animation)[frame];

    public bool Has(string set, string animation) => sets.TryGetValue(set, out Lazy<PackedSet>? packed) && packed.Value.Frames.ContainsKey(animation);

    public Atlas Atlas(string set) => Set(set).Atlas;

    /// <summary>
    /// Paints the sets now, on the calling thread, unless they are painted: a level's build has its worker paint what
    /// the level will draw, so no frame of the build paints. Asking for a set still being painted waits for it.
    /// </summary>
    public void Prepare(IEnumerable<string> names)
    {
        foreach (string name in names) _ = Set(name);
    }

    private PackedSet Set(string name) =>
        sets.TryGetValue(name, out Lazy<PackedSet>? set) ? set.Value : throw new KeyNotFoundException($"There is no art set '{name}'.");

    private static ArtSet Painted(ArtSetRecipe recipe)
    {
        ArtSet set = recipe.Paint();
        return set.Name == recipe.Name
            ? set
            : throw new InvalidOperationException($"Art set recipe '{recipe.Name}' painted a set named '{set.Name}'.");
    }

    private static PackedSet Pack(ArtSet set)
    {
        var builder = new AtlasBuilder(set.Name);
        foreach (PaintedAnimation a in set.Animations)
        {
            Vector4 border = a.Slice is { } s ? new Vector4(s.Left, s.Top, s.Right, s.Bottom) : default;
            for (int i = 0; i < a.Frames.Count; i++)
            {
                PaintedFrame f = a.Frames[i];
                var pivot = new Vector2((float)f.PivotX / f.Image.Width, (float)f.PivotY / f.Image.Height);
                builder.Add(SpriteName(a.Name, i), f.Image, pivot, set.PixelsPerUnit, border);
            }
        }
        Atlas atlas = builder.Build();
        var frames = new Dictionary<string, Sprite[]>(StringComparer.Ordinal);
        var timings = new Dictionary<string, AnimationTiming>(StringComparer.Ordinal);
        foreach (PaintedAnimation a in set.Animations)
        {
            var sprites = new Sprite[a.Frames.Count];
            for (int i = 0; i < sprites.Length; i++) sprites[i] = atlas[SpriteName(a.Name, i)];
            frames.Add(a.Name, sprites);
            timings.Add(a.Name, AnimationTiming.Of(a));
        }
        return new PackedSet(atlas, frames, timings);
    }

    private static string SpriteName(string animation, int frame) => $"{animation}#{frame}";

    private sealed record PackedSet(Atlas Atlas, Dictionary<string, Sprite[]> Frames, Dictionary<string, AnimationTiming> Timings);
}
