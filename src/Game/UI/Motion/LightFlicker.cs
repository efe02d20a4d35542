using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// Makes the 2D light on its object flicker like a flame: intensity wanders about 0.7 to 1.3 and the outer radius
/// from its authored size to half a unit beyond, both following smooth noise of the game time, so they never jump.
/// </summary>
public class LightFlicker : Component
{
    private const float IntensityBase = 0.7f, IntensitySwing = 0.6f, RadiusSwing = 0.5f;

    private PointLight2D? light;
    private float outerRadius;

    protected override void OnStart()
    {
        light = GetComponent<PointLight2D>();
        if (light is null)
        {
            Log.Error($"LightFlicker on {SceneObject} has no 2D light to flicker; it stays off.");
            Enabled = false;
            return;
        }
        outerRadius = light.OuterRadius;
    }

    protected override void OnFrame()
    {
        if (light is null) return;
        float t = GameTime.Time;
        light.Intensity = Rng.Perlin(2f * t, t) * IntensitySwing + IntensityBase;
        light.OuterRadius = outerRadius + Rng.Perlin(MathF.Cos(t), MathF.Sin(2f * t)) * RadiusSwing;
    }
}
