using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>Swings its object left and right in physics steps, so drawing has to interpolate it.</summary>
internal sealed class ShowcaseMover : Component
{
    public Vector3 Centre;
    public float Reach = 3f;
    public float Period = 4f;
    public float SpinPerSecond = 180f;

    protected override void OnPhysicsStep()
    {
        float t = GameTime.Time;
        Transform.Position = Centre + new Vector3(MathF.Sin(t * MathF.Tau / Period) * Reach, 0f, 0f);
        Transform.RotateZ(-SpinPerSecond * GameTime.DeltaTime);
    }
}
