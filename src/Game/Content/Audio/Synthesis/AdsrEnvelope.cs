/// <summary>
/// Attack, decay, sustain, release with straight segments. <c>gate</c> is how long the note is held
/// before its release starts.
/// </summary>
internal readonly record struct AdsrEnvelope(float Attack, float Decay, float Sustain, float Release)
{
    public float Length(float gate) => gate + Release;

    public float Level(float time, float gate)
    {
        if (time < 0f) return 0f;
        if (time < gate) return HeldLevel(time);
        float sinceRelease = time - gate;
        return sinceRelease >= Release ? 0f : HeldLevel(gate) * (1f - sinceRelease / Release);
    }

    private float HeldLevel(float time)
    {
        if (time < Attack) return time / Attack;
        time -= Attack;
        return time < Decay ? 1f + (Sustain - 1f) * (time / Decay) : Sustain;
    }
}
