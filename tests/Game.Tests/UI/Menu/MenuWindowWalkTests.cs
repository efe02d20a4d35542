/*
 * Starts the game in a real window and walks its menu with real key taps, following progress
 * through the "Menu page" lines the game prints. After each step it waits for one more such line,
 * then for the opening animation, because the arrows depend on where the buttons are. The final
 * step chooses the fourth title entry and expects the process to end with code 0.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Game.Tests.Window;

namespace Game.Tests.UI.StartMenu;

/// <summary>Real keys typed into the real window walk the menu's pages and back, and QUIT closes it.</summary>
[Collection(OneWindowAtATime.Name)]
public class MenuWindowWalkTests
{
    // A shown page opens over 1.8 s; its buttons are where the arrows look for them once it has.
    private static readonly TimeSpan PageOpens = TimeSpan.FromSeconds(2.2);

    [DisplayFact(needsXdotool: true)]
    public void Arrows_Return_and_Escape_walk_title_levels_options_languages_upgrades_and_back_then_quit_closes_the_window()
    {
        using GameRun run = GameRun.Start(false, "--scene", MenuScene.Name);
        RealWindow.Focus(run);
        WaitFor(run, () => run.Output.Contains("Window open"), "the window");
        Thread.Sleep(1000);

        // (keys, the page they lead to)
        var walk = new (string[] Keys, string Page)[]
        {
            (["Return"], "Level"),
            (["Escape"], "Index"),
            (["Down", "Return"], "Options"),
            (["Down", "Down", "Return"], "Languages"),
            (["Escape"], "Options"),
            (["Escape"], "Index"),
            (["Down", "Down", "Return"], "Upgrades"),
            (["Escape"], "Index"),
        };
        var expected = new List<string>();
        foreach ((string[] keys, string page) in walk)
        {
            foreach (string key in keys) RealWindow.Tap(key);
            expected.Add(page);
            // The count must match exactly, so a step that prints two pages fails here. The title
            // page shown at start must print none, as the first line expected is Level.
            WaitFor(run, () => Pages(run).Count == expected.Count, $"the page {page}");
            Thread.Sleep(PageOpens);
        }
        Assert.Equal(expected, Pages(run));

        foreach (string key in new[] { "Down", "Down", "Down", "Return" }) RealWindow.Tap(key);
        Assert.Equal(0, run.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.DoesNotContain("[Error]", run.Output);
    }

    /// <summary>
    /// Parses the whole output again at each call and so returns the full history of pages in
    /// order.
    /// </summary>
    private static List<string> Pages(GameRun run) =>
        Regex.Matches(run.Output, @"Menu page: (\w+)").Select(m => m.Groups[1].Value).ToList();

    private static void WaitFor(GameRun run, Func<bool> done, string what)
    {
        // Polls every 50 ms for up to 20 seconds, but stops early when the game has exited. The
        // condition is evaluated once more afterwards, so one met at the last moment still passes.
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(20) && !RealWindow.HasExited(run)) Thread.Sleep(50);
        Assert.True(done(), $"waited in vain for {what}:\n{run.Output}");
    }
}
