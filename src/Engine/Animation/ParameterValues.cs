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

    public void Reset(AnimationController? owner)
    {
        controller = owner;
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
