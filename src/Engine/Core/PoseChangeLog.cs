namespace Kolvane.Engine.Core;

/// <summary>
/// The transforms of one runtime whose pose changed since the physics world last caught up, each listed once,
/// so a query re-syncs only what moved. Nothing is listed until the world asks for it (its first collider):
/// scenes without physics keep no list.
/// </summary>
internal sealed class PoseChangeLog
{
    private readonly List<Transform> changed = new();

    public bool Recording { get; set; }
    public int Count => changed.Count;
    public Transform this[int index] => changed[index];

    public void Add(Transform t)
    {
        if (!Recording || t.PoseLogged) return;
        t.PoseLogged = true;
        changed.Add(t);
    }

    /// <summary>Forgets the listed transforms once the reader has handled them; the next change lists them again.</summary>
    public void Clear()
    {
        for (int i = 0; i < changed.Count; i++) changed[i].PoseLogged = false;
        changed.Clear();
    }
}
