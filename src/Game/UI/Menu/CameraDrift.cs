using Kolvane.Engine.Core;

/// <summary>Glides the title's camera sideways for ever, so the backdrop's layers slide past at their own depths.</summary>
public class CameraDrift : Component
{
    public float unitsPerSecond = 0.6f;

    protected override void OnFrame() => Transform.Translate(new System.Numerics.Vector3(unitsPerSecond * GameTime.UnscaledDeltaTime, 0f, 0f));
}
