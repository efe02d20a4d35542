using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>
/// A decaying shake: each impulse sets a strength that fades to nothing over its duration, and the offset follows
/// smooth noise scaled by what is left. A weaker impulse during a stronger shake does not cut it short.
/// </summary>
public sealed class CameraShake
{
    // Noise samples per second: high enough to read as a shake, low enough to stay smooth.
    private const float Frequency = 18f;
    // Rows of the noise plane for each axis, off the lattice lines where the noise is flat.
    private const float RowX = 0.37f, RowY = 7.71f;

    private float strength;
    private float duration;
    private float remaining;
    private float clock;

    public bool IsShaking => remaining > 0f;

    /// <summary>The largest offset of the shake now, in world units.</summary>
    public float Amplitude
    {
        get
        {
            if (remaining <= 0f || duration <= 0f) return 0f;
            float left = remaining / duration;
            return strength * left * left;
        }
    }

    public void AddImpulse(float impulseStrength, float impulseDuration)
    {
        if (!(impulseStrength > 0f) || !(impulseDuration > 0f)) return;
        if (impulseStrength < Amplitude) return;
        strength = impulseStrength;
        duration = remaining = impulseDuration;
    }

    /// <summary>Advances the shake and returns this frame's offset.</summary>
    public Vector2 Advance(float deltaTime)
    {
        if (remaining <= 0f) return Vector2.Zero;
        clock += deltaTime;
        remaining = MathF.Max(0f, remaining - deltaTime);
        float a = Amplitude;
        float t = clock * Frequency;
        // The noise runs about 0..1; centre it on zero.
        return new Vector2((PerlinNoise.Sample(t, RowX) - 0.5f) * 2f * a, (PerlinNoise.Sample(t, RowY) - 0.5f) * 2f * a);
    }

    public void Stop() => remaining = 0f;
}
