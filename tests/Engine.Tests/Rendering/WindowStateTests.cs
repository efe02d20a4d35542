/*
 * Checks that WindowState raises FocusChanged only when the reported focus differs from the
 * current one.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class WindowStateTests
{
    [Fact]
    public void Focus_changes_are_announced_once_each_and_a_failing_listener_is_logged()
    {
        using var t = new TestRuntime();
        var window = t.Runtime.Module<WindowState>();
        var heard = new List<bool>();
        window.FocusChanged += heard.Add;
        // Throws on each change; the exception must stay out of ReportFocus, or the test would end
        // at the first one.
        window.FocusChanged += _ => throw new InvalidOperationException("listener broke");

        window.ReportFocus(true);   // already focused: nothing to say
        window.ReportFocus(false);
        window.ReportFocus(false);
        window.ReportFocus(true);

        Assert.Equal([false, true], heard);
        Assert.True(window.HasFocus);
        Assert.True(t.Log.Contains(LogLevel.Error, "listener broke"));
    }
}
