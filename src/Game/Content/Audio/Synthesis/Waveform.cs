internal enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
