using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

/// <summary>
/// A stepped timeline of values for one part of the animated object, found by a path of child names below it
/// ("" is the object itself). The value of the last key at or before the clip time holds until the next key.
/// </summary>
public abstract class ClipTrack
{
    protected ClipTrack(string path) => Path = path ?? "";

    public string Path { get; }

    /// <summary>The thing the track drives on this object tree, or null when it is missing.</summary>
    internal abstract object? FindTarget(SceneObject root);

    /// <summary>The index of the key in force at the time, -1 before the first key.</summary>
    internal abstract int KeyAt(float clipTime);

    internal abstract void ApplyKey(object target, int key);

    /// <summary>Puts the part back when the state playing the clip is left, if the track says how.</summary>
    internal abstract void ApplyExitValue(object target);

    internal abstract string Describe();

    /// <summary>Walks child names separated by '/'; used once per animator and track, not per frame.</summary>
    protected static SceneObject? FindObject(SceneObject root, string path)
    {
        if (path.Length == 0) return root;
        Transform? t = root.Transform;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            t = t.Find(part);
            if (t is null) return null;
        }
        return t.Owner;
    }
}

public abstract class ClipTrack<TValue> : ClipTrack
{
    private readonly List<(float Time, TValue Value)> keys = new();
    private bool hasExitValue;
    private TValue exitValue = default!;

    protected ClipTrack(string path) : base(path) { }

    public int KeyCount => keys.Count;

    public ClipTrack<TValue> Key(float time, TValue value)
    {
        if (!(time >= 0f)) throw new ArgumentOutOfRangeException(nameof(time), $"Track key time {time} must be 0 or more.");
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time) at--;
        keys.Insert(at, (time, value));
        return this;
    }

    /// <summary>The value the part gets when its state is left, so a strike cut short never leaves its hit box on.</summary>
    public ClipTrack<TValue> OnExit(TValue value)
    {
        hasExitValue = true;
        exitValue = value;
        return this;
    }

    internal override int KeyAt(float clipTime)
    {
        int found = -1;
        for (int i = 0; i < keys.Count && keys[i].Time <= clipTime; i++) found = i;
        return found;
    }

    internal override void ApplyKey(object target, int key) => Apply(target, keys[key].Value);

    internal override void ApplyExitValue(object target)
    {
        if (hasExitValue) Apply(target, exitValue);
    }

    protected abstract void Apply(object target, TValue value);
}
