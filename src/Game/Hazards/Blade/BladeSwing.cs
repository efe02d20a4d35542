/// <summary>
/// The pendulum's motion, shared by its painted frames and its hit box so the two never part: a sine swing to
/// <see cref="Amplitude"/> degrees either side of hanging straight down, one full swing there and back per cycle.
/// </summary>
public static class BladeSwing
{
    public const float Amplitude = 60f;
    public const int FramesPerCycle = 24;
    public const float FramesPerSecond = 12f;
    public const float Cycle = FramesPerCycle / FramesPerSecond;
    public const float ArmLength = 2.5f;

    /// <summary>Degrees counter-clockwise from straight down (positive swings the blade to the right) at a frame.</summary>
    public static float AngleAt(int frame) => Amplitude * MathF.Sin(MathF.Tau * frame / FramesPerCycle);

    /// <summary>The two moments the blade rushes through the bottom of its swing, a little ahead so the sound leads.</summary>
    public static readonly float[] SweepTimes = [Cycle * 0.96f, Cycle * 0.46f];
}
