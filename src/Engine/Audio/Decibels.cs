namespace Kolvane.Engine.Audio;

/// <summary>The mixer's volume unit: −80 dB is silence, 0 dB unity, +20 dB the loudest boost.</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Unity = 0f;
    public const float Loudest = 20f;

    public static float Clamp(float decibels) => Math.Clamp(decibels, Silent, Loudest);

    /// <summary>Amplitude factor 10^(dB/20); the bottom of the range is true silence rather than 0.0001.</summary>
    public static float ToGain(float decibels)
    {
        float db = Clamp(decibels);
        return db <= Silent ? 0f : MathF.Pow(10f, db / 20f);
    }
}
