/*
 * Plays the real ending scene through simulated frames and checks its texts, its length, the ways
 * to skip it and the scene it leaves for. Each test that plays it builds the nested Ending, whose
 * constructor loads the scene; the test then advances time with Seconds, presses scripted buttons
 * and reads the texts through Shown. The scenes that may follow only count their loads, and Left
 * turns true when one of them is active. The last test plays nothing and compares the language
 * files.
 */
using System.Text.Json;
using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Moonblade.Enemies.Ending;

namespace Game.Tests.Enemies;

public class EndingTests
{
    /// <summary>The real "Ending" scene in a runtime whose next scenes are stand-ins that count their loads.</summary>
    private sealed class Ending : IDisposable
    {
        private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-ending-tests", Guid.NewGuid().ToString("N"));
        private readonly Dictionary<string, int> loads = new();

        public Ending(int language = 0, params string[] nextScenes)
        {
            Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { DataFolder = folder, AssetsFolder = RepoPaths.Assets });
            GameLayers.Configure(Runtime);
            Prefs.SetInt(UILanguage.PreferenceKey, language);
            EndingScene.Register(Runtime);
            // With no names given, only the first level is registered. The keys of loads are also
            // what Left looks in, so a scene that isn't listed here wouldn't count as having left.
            foreach (string next in nextScenes.Length > 0 ? nextScenes : [EndingScene.FirstLevel])
            {
                loads[next] = 0;
                Runtime.Scenes.Register(next, _ => loads[next]++);
            }
            Runtime.Scenes.LoadNow(EndingScene.Name);
            Sequence = Runtime.Scenes.Active!.FindFirst<EndingSequence>()!;
            Runtime.Tick(Frame);
        }

        public const float Frame = 1f / 60f;
        public EngineRuntime Runtime { get; }
        public EndingSequence Sequence { get; }
        public int NextLoads => loads.Values.Sum();
        public int LoadsOf(string scene) => loads[scene];
        public bool Left => loads.ContainsKey(Runtime.Scenes.ActiveName);

        public void Seconds(float seconds)
        {
            // Ticking stops at the frame that leaves the ending, so the clock then reads the
            // moment of leaving.
            for (float t = 0f; t < seconds && !Left; t += Frame) Runtime.Tick(Frame);
        }

        /// <summary>
        /// A text counts as shown above half opacity; a missing or mostly faded one reads as empty.
        /// </summary>
        public string Shown(UIText? text) => text is { Color.A: > 0.5f } ? text.Text : "";

        public void Dispose()
        {
            Runtime.Dispose();
            // A folder that was never created raises DirectoryNotFoundException, which is an
            // IOException too, so it doesn't fail the test.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_story_beats_the_title_and_the_credits_follow_each_other_in_the_language_then_the_game_goes_on(int language)
    {
        using var e = new Ending(language);
        LanguageData texts = UILanguage.Texts;
        var captions = new List<string>();
        bool titleShown = false, creditsShown = false;

        // The 60 s limit ends the loop if the ending never leaves; the load count below then fails
        // instead of the test hanging.
        while (!e.Left && e.Runtime.Clock.UnscaledTime < 60f)
        {
            string caption = e.Shown(e.Sequence.caption);
            // Sampling about four times a second sees each caption repeatedly, so only a change is
            // recorded: A, A, empty, B gives A, B.
            if (caption.Length > 0 && (captions.Count == 0 || captions[^1] != caption)) captions.Add(caption);
            titleShown |= e.Shown(e.Sequence.title) == texts.endingTitle;
            creditsShown |= e.Shown(e.Sequence.credits) == string.Join('\n', texts.endingCredits);
            e.Seconds(0.25f);
        }

        Assert.Equal(texts.endingTexts, captions);
        Assert.True(titleShown && creditsShown);
        Assert.Equal(1, e.NextLoads);
        Assert.InRange(e.Runtime.Clock.UnscaledTime, e.Sequence.Length - 0.3f, e.Sequence.Length + 0.3f);
    }

    [Theory]
    [InlineData(new[] { "Level 01" }, "Level 01")]
    [InlineData(new[] { "Level 01", "Menu" }, "Menu")]
    public void The_game_goes_on_to_the_menu_when_there_is_one_else_to_the_first_level(string[] registered, string expected)
    {
        using var e = new Ending(0, registered);
        // The wait goes just past the grace time, as an earlier press would be ignored.
        e.Seconds(EndingSequence.SkipGrace + 0.1f);
        e.Runtime.Input.SetScriptedButton("Submit", true);
        e.Seconds(0.2f);

        Assert.Equal(expected, e.Runtime.Scenes.ActiveName);
        Assert.All(registered, scene => Assert.Equal(scene == expected ? 1 : 0, e.LoadsOf(scene)));
    }

    [Theory]
    [InlineData("Jump")]
    [InlineData("Cancel")]
    [InlineData("Submit")]
    public void Jump_cancel_or_submit_skips_to_the_next_scene_once_the_fight_is_behind(string button)
    {
        // The first press comes within the grace time and must do nothing. It is released before
        // the wait, so the second one is a fresh press.
        using var e = new Ending();
        e.Runtime.Input.SetScriptedButton(button, true);
        e.Seconds(0.2f);
        Assert.False(e.Left);
        e.Runtime.Input.SetScriptedButton(button, false);
        e.Seconds(EndingSequence.SkipGrace);

        e.Runtime.Input.SetScriptedButton(button, true);
        e.Seconds(0.1f);
        Assert.True(e.Left);
        Assert.Equal(1, e.NextLoads);
    }

    [Fact]
    public void Every_language_tells_the_ending_in_as_many_beats_and_credit_lines()
    {
        var shapes = UILanguage.AssetNames.Select(name =>
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "data", name + ".json")));
            JsonElement root = document.RootElement;
            return (root.GetProperty("endingTexts").GetArrayLength(), root.GetProperty("endingCredits").GetArrayLength());
        }).ToList();

        // Each language gives a pair of beat count and credit line count; one distinct pair means
        // they all agree.
        Assert.Single(shapes.Distinct());
        Assert.True(shapes[0].Item1 >= 3);
    }
}
