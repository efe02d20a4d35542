using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Audio;

/// <summary>
/// The ears of the scene, normally on the camera's object. Positional sounds are panned by their sideways
/// offset from it and fade with distance. Only x and y count: the camera sits back on the depth axis, and
/// that distance is the same for everything on screen.
/// </summary>
public class AudioListener : Component
{
    // The default view is 20 units wide: a sound at its edge pans fully to that side, one a
    // screen-width beyond it is no longer heard.
    public float PanDistance { get; set; } = 10f;
    public float FullVolumeDistance { get; set; } = 10f;
    public float SilentDistance { get; set; } = 30f;

    protected internal override void OnEnable() => EngineRuntime.Current.Module<AudioSystem>().AddListener(this);

    protected internal override void OnDisable() => EngineRuntime.CurrentOrNull?.ModuleIfPresent<AudioSystem>()?.RemoveListener(this);

    /// <summary>Pan (−1 left … 1 right) and volume factor (0…1) of a sound at the world point.</summary>
    public void Hear(Vector3 point, out float pan, out float attenuation)
    {
        Vector3 ear = Transform.Position;
        float dx = point.X - ear.X;
        float dy = point.Y - ear.Y;
        pan = PanDistance > 0f ? Math.Clamp(dx / PanDistance, -1f, 1f) : 0f;

        float distance = MathF.Sqrt(dx * dx + dy * dy);
        float fadeLength = SilentDistance - FullVolumeDistance;
        if (distance <= FullVolumeDistance) attenuation = 1f;
        else if (fadeLength <= 0f || distance >= SilentDistance) attenuation = 0f;
        else attenuation = 1f - (distance - FullVolumeDistance) / fadeLength;
    }
}
