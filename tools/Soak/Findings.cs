namespace Moonblade.Soak;

/// <summary>
/// What went wrong in one scene's run, by kind: how often, and the first time in full (frame and what was seen),
/// so a run that breaks every frame still reports in a few lines. Kinds that belong to other open work are
/// kept apart (see <see cref="KnownFindings"/>): they are reported, and the run does not fail on them.
/// </summary>
public sealed class Findings
{
    private readonly Dictionary<string, Kind> kinds = new(StringComparer.Ordinal);

    public sealed class Kind(string name, int firstFrame, string firstSeen)
    {
        public string Name { get; } = name;
        public int FirstFrame { get; } = firstFrame;
        public string FirstSeen { get; } = firstSeen;
        public int Count { get; set; } = 1;
        /// <summary>The open work this kind belongs to; none for a kind the run fails on.</summary>
        public string? KnownOwner { get; } = KnownFindings.OwnerOf(name);
    }

    public IEnumerable<Kind> All => kinds.Values.OrderBy(k => k.FirstFrame);
    public IEnumerable<Kind> Failing => All.Where(k => k.KnownOwner is null);
    public bool Fails => Failing.Any();
    /// <summary>The last frame on which a failing kind was first seen, or -1: a replay to it sees every one.</summary>
    public int LastFirstFrame => Fails ? Failing.Max(k => k.FirstFrame) : -1;

    public void Add(string kind, int frame, string seen)
    {
        if (kinds.TryGetValue(kind, out Kind? known)) known.Count++;
        else kinds[kind] = new Kind(kind, frame, seen);
    }
}
