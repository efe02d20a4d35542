namespace Kolvane.Engine.Animation;

/// <summary>
/// Animation time in whole ticks of 100 ns. Frame times, clip lengths and event times are each rounded to a tick
/// once and then added and compared exactly, so an event at a clip's end and an exit at that end see the same
/// moment: 25 frames of 0.02 s make exactly a 0.5 s clip, where adding the float 0.02 up falls just short of it.
/// </summary>
internal static class AnimationTicks
{
    public const long PerSecond = TimeSpan.TicksPerSecond;

    public static long From(double seconds) => (long)Math.Round(seconds * PerSecond);

    public static double ToSeconds(long ticks) => ticks / (double)PerSecond;
}
