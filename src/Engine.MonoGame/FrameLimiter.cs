using System.Diagnostics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// Keeps the window from drawing faster than a cap when vertical sync does not hold (a virtual display, some
/// drivers), where the loop would otherwise spin as fast as the processor allows. While frames come no faster than
/// the cap it does nothing, so it never fights a working vertical sync; after a run of frames clearly faster than the
/// cap it paces each frame's end to the cap's interval, sleeping most of the wait and yielding the last bit.
/// </summary>
public sealed class FrameLimiter
{
    /// <summary>The preference holding the cap in frames per second; 0 turns the limiter off.</summary>
    public const string PreferenceKey = "MaxFrameRate";
    public const int DefaultCap = 60;
    public const int HighestCap = 1000;

    /// <summary>Frames in a row this much faster than the cap show that nothing else is holding the rate down.</summary>
    private const double FastShare = 0.9;
    private const int FastFramesToEngage = 10;
    /// <summary>Sleeping overshoots by up to a millisecond or so; the rest of the wait is spent yielding.</summary>
    private static readonly TimeSpan SleepSlack = TimeSpan.FromMilliseconds(1.5);

    private readonly int cap;
    private readonly long interval;
    private readonly Logger? log;
    private readonly Func<long> now;
    private readonly Action<TimeSpan> sleep;
    private long lastFrameEnd = -1;
    private int fastFrames;

    /// <param name="cap">Frames per second; 0 or less never waits.</param>
    /// <param name="log">Told once, when pacing begins.</param>
    /// <param name="clock">Current time in <see cref="Stopwatch"/> ticks; the real clock unless a test gives its own.</param>
    /// <param name="sleep">Blocks for about the given time; the last part of a wait is polled through it with zero.</param>
    public FrameLimiter(int cap, Logger? log = null, Func<long>? clock = null, Action<TimeSpan>? sleep = null)
    {
        this.cap = cap;
        this.log = log;
        interval = cap > 0 ? Stopwatch.Frequency / cap : 0;
        now = clock ?? Stopwatch.GetTimestamp;
        this.sleep = sleep ?? SleepOrYield;
    }

    public bool Engaged { get; private set; }

    public int Cap => cap;

    /// <summary>Called once a frame has been presented; returns when the next one may begin.</summary>
    public void FrameDone()
    {
        if (interval == 0) return;
        long t = now();
        if (lastFrameEnd < 0)
        {
            lastFrameEnd = t;
            return;
        }
        if (!Engaged)
        {
            fastFrames = t - lastFrameEnd < interval * FastShare ? fastFrames + 1 : 0;
            Engaged = fastFrames >= FastFramesToEngage;
            if (Engaged) log?.Info($"Frames come faster than {cap} a second (no vertical sync): capping them there.");
            lastFrameEnd = t;
            return;
        }
        long due = lastFrameEnd + interval;
        // A frame that ran late starts the count again from now: no burst of short frames to catch up.
        if (t >= due)
        {
            lastFrameEnd = t;
            return;
        }
        long slack = (long)(SleepSlack.TotalSeconds * Stopwatch.Frequency);
        if (due - t > slack) sleep(TimeSpan.FromSeconds((due - t - slack) / (double)Stopwatch.Frequency));
        while (now() < due) sleep(TimeSpan.Zero);
        lastFrameEnd = due;
    }

    /// <summary>The cap from the preferences: a missing key is the default; a value out of range is logged and replaced by it.</summary>
    public static int ReadCap(Preferences preferences, Logger log)
    {
        if (!preferences.HasKey(PreferenceKey)) return DefaultCap;
        int cap = preferences.GetInt(PreferenceKey, -1);
        if (cap is >= 0 and <= HighestCap) return cap;
        log.Warning($"Preference \"{PreferenceKey}\" must be a whole number from 0 (no cap) to {HighestCap}; using {DefaultCap}.");
        return DefaultCap;
    }

    private static void SleepOrYield(TimeSpan time)
    {
        if (time > TimeSpan.Zero) Thread.Sleep(time);
        else Thread.Yield();
    }
}
