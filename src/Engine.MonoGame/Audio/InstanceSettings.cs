using Kolvane.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Kolvane.Engine.MonoGame.Audio;

/// <summary>Puts a voice's settings into the ranges a sound instance accepts (it throws outside them).</summary>
internal static class InstanceSettings
{
    public static void Apply(SoundEffectInstance instance, in VoiceSettings settings)
    {
        instance.Volume = ToVolume(settings.Gain);
        instance.Pan = Math.Clamp(settings.Pan, -1f, 1f);
        instance.Pitch = ToOctaves(settings.Pitch);
    }

    // Boosts above unity are not possible here: the instance refuses them and the output's source gain
    // stops at 1 anyway, so a group raised above 0 dB plays at full volume.
    public static float ToVolume(float gain) => gain > 0f ? MathF.Min(gain, 1f) : 0f;

    /// <summary>A playback-rate ratio as the instance's pitch, in octaves within −1…1.</summary>
    public static float ToOctaves(float ratio) => ratio > 0f ? Math.Clamp(MathF.Log2(ratio), -1f, 1f) : 0f;
}
