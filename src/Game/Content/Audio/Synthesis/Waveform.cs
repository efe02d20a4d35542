/// <summary>
/// Selects one of four wave shapes; Sine is the default value.
/// </summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
