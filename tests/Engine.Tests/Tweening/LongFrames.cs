namespace Engine.Tests.Tweening;

internal static class LongFrames
{
    /// <summary>A test runtime whose clock takes frames of up to 2 s, so a test can step in round quarters or jump whole sequences.</summary>
    public static TestRuntime Runtime()
    {
        var t = new TestRuntime();
        t.Runtime.Clock.MaxFrameTime = 2f;
        return t;
    }
}
