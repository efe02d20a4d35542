using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>
/// Swings a hung board like a pendulum on two parallel chains, so the board stays level while it sweeps its
/// arc: a rider (its child) stands on a flat deck throughout. Runs in physics steps so the drawing is smooth.
/// </summary>
public sealed class ChainSwing : Component
{
    public float chainLength = 3f;
    /// <summary>Degrees to each side of straight down; 0 hangs still.</summary>
    public float swingAngle;
    /// <summary>Seconds for a swing there and back.</summary>
    public float swingPeriod = 3f;
    public Transform? board;
    public List<Transform> chains = new();

    private float time;

    protected override void OnStart() => Pose(0f);

    protected override void OnPhysicsStep()
    {
        time += GameTime.DeltaTime;
        // Wrapped to one period so the angle stays exact however long the level runs.
        if (time >= swingPeriod) time -= swingPeriod;
        Pose(swingAngle * MathF.Sin(MathF.Tau * time / swingPeriod));
    }

    private void Pose(float angle)
    {
        foreach (Transform chain in chains) chain.LocalRotationZ = angle;
        if (board is null) return;
        float radians = angle * MathF.PI / 180f;
        board.LocalPosition = new Vector3(MathF.Sin(radians) * chainLength, -MathF.Cos(radians) * chainLength, 0f);
    }
}
