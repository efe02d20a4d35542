/// <summary>A gentle 6 dB per octave low or high pass.</summary>
internal struct OnePoleFilter
{
    private readonly bool highPass;
    private float coefficient;
    private float state;

    private OnePoleFilter(bool highPass, float cutoff)
    {
        this.highPass = highPass;
        coefficient = 0f;
        state = 0f;
        SetCutoff(cutoff);
    }

    public static OnePoleFilter LowPass(float cutoff) => new(false, cutoff);

    public static OnePoleFilter HighPass(float cutoff) => new(true, cutoff);

    /// <summary>
    /// Leaves the state alone, so the cutoff can move in mid-sound without a jump in the low-pass
    /// output. A cutoff of 0 gives coefficient 0, which freezes the state.
    /// </summary>
    public void SetCutoff(float cutoff) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff * SynthFormat.SampleTime);

    public float Process(float input)
    {
        // The state is the low-passed signal; the high pass is what remains of the input without
        // it.
        state += coefficient * (input - state);
        return highPass ? input - state : state;
    }
}
