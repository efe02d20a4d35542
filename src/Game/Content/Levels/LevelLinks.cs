/*
 * Lets map objects refer to each other whatever their order: placements record scene objects by id
 * and queue links, which look their targets up through Find once Resolve runs them.
 */
using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// What the map's objects became, by their ids, and the links waiting for all of them to be placed.
public sealed class LevelLinks(IReadOnlyList<TiledObject> mapObjects)
{
    private readonly Dictionary<int, SceneObject> placed = new();
    private readonly List<Action> later = new();

    /// <summary>
    /// A second object recorded for the same id replaces the first.
    /// </summary>
    public void Placed(TiledObject source, SceneObject built) => placed[source.Id] = built;

    public void Later(Action link) => later.Add(link);

    public void Resolve()
    {
        // A link must not call Later, as adding to the list mid-loop makes the enumeration throw.
        foreach (Action link in later) link();
        later.Clear();
    }

    public SceneObject Find(TiledObject from, string property, int id, string targetClass)
    {
        TiledObject? target = null;
        foreach (TiledObject obj in mapObjects)
            if (obj.Id == id) target = obj;
        // Stays null when id and class both match, so a failure then means the target was never
        // placed.
        string? wrong = target is null ? "which is not in the map"
            : target.Class != targetClass ? $"which is a {target.Class}, not a {targetClass}"
            : null;
        if (wrong is null && placed.TryGetValue(id, out SceneObject? built)) return built;
        throw new SceneBuildException($"object {from.Id} ({from.Class}): '{property}' refers to object {id}, {wrong ?? "which was not placed"}");
    }
}
