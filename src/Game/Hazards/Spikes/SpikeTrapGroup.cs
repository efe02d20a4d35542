using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// A row of spikes that rises in a wave when something enters its trigger: after a delay the spike at one end
/// rises, then each neighbour a moment later; each stays up a while, then drops. The intruder's side decides the
/// end: one that enters within <see cref="ReverseDistance"/> of the group's origin (the row's right end) starts
/// the wave at the last spike. A new intruder is heard only once the last spike is down. The run counts game
/// time, so it holds while the game is paused.
/// </summary>
public class SpikeTrapGroup : Component
{
    public const float ReverseDistance = 2.5f;

    public float triggerDelayTime = 1f;
    public float trapStayTime = 3f;
    public float trapFrequency = 0.3f;
    public bool isTrapOn;
    public List<SpikeTrap> spikeList = new();

    private bool reverse;
    private float runTime;
    private int raised;
    private int lowered;

    protected override void OnStart() => isTrapOn = false;

    protected override void OnTriggerBegin(Collider other)
    {
        if (isTrapOn) return;
        float d = System.Numerics.Vector3.Distance(Transform.Position, other.SceneObject.Transform.Position);
        isTrapOn = true;
        reverse = d <= ReverseDistance;
        runTime = 0f;
        raised = lowered = 0;
    }

    protected override void OnFrame()
    {
        if (!isTrapOn) return;
        runTime += GameTime.DeltaTime;
        int count = spikeList.Count;
        for (; raised < count && runTime >= RaiseTime(raised); raised++) SpikeAt(raised).setTrap(true);
        for (; lowered < count && runTime >= RaiseTime(lowered) + trapStayTime; lowered++) SpikeAt(lowered).setTrap(false);
        if (lowered == count) isTrapOn = false;
    }

    /// <summary>The k-th spike to move in this run.</summary>
    private SpikeTrap SpikeAt(int k) => spikeList[reverse ? spikeList.Count - 1 - k : k];

    private float RaiseTime(int k) => triggerDelayTime + trapFrequency * k;
}
