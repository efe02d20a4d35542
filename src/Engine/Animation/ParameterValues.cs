using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

/// <summary>
/// One animator's parameter values, looked up by name. A name the controller lacks, or a parameter used as
/// the wrong kind, gets one warning per name and changes nothing; game code keeps running with a bad name.
/// </summary>
[Serializable] // a cloned animator gets its own copy of the values
internal sealed class ParameterValues
{
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private AnimationController? controller;
    private float[] values = [];
    // Game code names a parameter with the same string every frame: a match by reference here skips hashing
    // the name. A controller only ever adds parameters, so a name once found keeps its place.
    private const int RecentCount = 8;
    private readonly string?[] recentNames = new string?[RecentCount];
    private readonly (ParameterKind Kind, int Index)[] recentPlaces = new (ParameterKind, int)[RecentCount];
    private int nextRecent;

    public void Reset(AnimationController? owner)
    {
        controller = owner;
        Array.Clear(recentNames);
        int count = owner?.Parameters.Count ?? 0;
        if (values.Length != count) values = new float[count];
        for (int i = 0; i < count; i++) values[i] = owner!.Parameters[i].DefaultValue;
    }

    public float Read(int index) => values[index];
    public void Write(int index, float value) => values[index] = value;

    public bool Has(string name) => controller is not null && controller.TryFindParameter(name, out _);

    public void Set(string name, ParameterKind kind, float value)
    {
        if (Find(name, kind, out int index)) values[index] = value;
    }

    public float Get(string name, ParameterKind kind) => Find(name, kind, out int index) ? values[index] : 0f;

    private bool Find(string name, ParameterKind kind, out int index)
    {
        for (int i = 0; i < RecentCount; i++)
        {
            if (!ReferenceEquals(recentNames[i], name) || recentPlaces[i].Kind != kind) continue;
            index = recentPlaces[i].Index;
            return true;
        }
        if (!FindByName(name, kind, out index)) return false;
        recentNames[nextRecent] = name;
        recentPlaces[nextRecent] = (kind, index);
        nextRecent = (nextRecent + 1) % RecentCount;
        return true;
    }

    private bool FindByName(string name, ParameterKind kind, out int index)
    {
        if (controller is null)
        {
            index = -1;
            WarnOnce(name, $"Animator has no controller; parameter '{name}' ignored.");
            return false;
        }
        if (!controller.TryFindParameter(name, out index))
        {
            WarnOnce(name, $"Animator controller '{controller.Name}' has no parameter '{name}'; ignored.");
            return false;
        }
        ParameterKind actual = controller.Parameters[index].Kind;
        if (actual != kind)
        {
            WarnOnce(name, $"Animator parameter '{name}' of '{controller.Name}' is a {actual}, not a {kind}; ignored.");
            return false;
        }
        return true;
    }

    private void WarnOnce(string name, string message)
    {
        if (warned.Add(name)) Log.Warning(message);
    }
}
