using Kolvane.Engine.Core;

/// <summary>Sends shake impulses of its own strength and length to the scene's camera rig (the blade carries one).</summary>
public class CameraShakeSource : Component
{
    public float strength = 0.15f;
    public float duration = 0.2f;

    public void GenerateImpulse() => CameraRig.Instance?.Shake(strength, duration);
}
