/*
 * Plays the opening story in a headless runtime and checks its captions, its skip and its
 * hand-over to the first level. Each test picks a language, loads the story scene, then moves time
 * on in whole frames and presses buttons by script. Results are read from the scene's objects and
 * timeline, or from the active scene name and the level name left in the game data. The
 * constructor registers the sounds and the story scene, which must happen before the scene is
 * loaded.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Timeline;
using Kolvane.Engine.UI;

namespace Game.Tests.UI;

public sealed class IntroStoryTests : IDisposable
{
    private readonly GameRuntime game = new(extraScenes: ["Loading", "Level 01"]);

    public IntroStoryTests()
    {
        // As the game sets up: the story's sounds are found by name in the runtime's catalogue.
        SoundLibrary.RegisterAll(game.Runtime.Module<SoundCatalog>());
        IntroScene.Register(game.Runtime);
    }

    private TimelinePlayer Timeline => Find("Director").GetComponent<TimelinePlayer>()!;

    /// <summary>
    /// Walks from a scene root down the child names, so inactive objects are found too. Single
    /// throws when a name is missing or appears twice among its siblings.
    /// </summary>
    private SceneObject Find(string path)
    {
        string[] names = path.Split('/');
        SceneObject found = game.Scene.Roots.Single(root => root.Name == names[0]);
        foreach (string name in names.Skip(1)) found = found.Transform.Children.Single(child => child.Owner.Name == name).Owner;
        return found;
    }

    private UIText Caption(int index) => Find("Captions/" + IntroScene.CaptionName(index)).GetComponent<UIText>()!;

    private void Start(string language)
    {
        // As the language page does: the chosen language becomes the active texts before the level is picked.
        GlobalVariables.languageData = Assets.Load<LanguageData>(language);
        game.Runtime.Scenes.LoadNow(IntroScene.Name);
    }

    private void Seconds(float seconds) => game.Tick((int)MathF.Ceiling(seconds / GameRuntime.Frame));

    /// <summary>
    /// The button is down for one frame and up for one, so a later Press is a new press; each call
    /// moves the story on by two frames.
    /// </summary>
    private void Press(string button)
    {
        game.Runtime.Input.SetScriptedButton(button, true);
        game.Tick();
        game.Runtime.Input.SetScriptedButton(button, false);
        game.Tick();
    }

    [Fact]
    public void The_shipped_story_reads_whole_and_plays_without_a_warning()
    {
        Start("LanguageEnglish");
        Seconds(1f);

        Assert.Empty(game.Lines(LogLevel.Warning).Concat(game.Lines(LogLevel.Error)));
        // 44.39 is where the closing beat starts, so the story must leave at least three seconds
        // for it.
        Assert.InRange(Timeline.Duration, 44.39 + 3, 52);
        Assert.Equal(Assets.Load<LanguageData>("LanguageEnglish")!.videoTexts[0], Caption(0).Text);
    }

    [Theory]
    [InlineData("LanguageEnglish", "Jump")]
    [InlineData("LanguageTurkish", "Submit")]
    [InlineData("LanguageSpanish", "Cancel")]
    [InlineData("LanguageJapanese", "Jump")]
    public void A_skip_at_five_seconds_lands_on_the_closing_beat_and_its_caption_reads_in_the_active_language(string language, string button)
    {
        Start(language);
        Seconds(5f);

        Press(button);

        // The two frames that Press runs have already moved the timeline a little past the beat's
        // start, hence the margin of three frames.
        Assert.InRange(Timeline.Time, 44.39, 44.39 + 3 * GameRuntime.Frame);
        Assert.True(Find("Fortress").ActiveSelf);
        Assert.False(Find("Village").ActiveSelf);
        Assert.False(Caption(1).SceneObject.ActiveSelf);
        Seconds(1f);
        Assert.True(Caption(10).SceneObject.ActiveSelf);
        Assert.Equal(Assets.Load<LanguageData>(language)!.videoTexts[10], Caption(10).Text);
    }

    [Fact]
    public void A_language_chosen_after_one_viewing_tells_the_next_in_that_language()
    {
        Start("LanguageEnglish");
        Seconds(1f);
        Start("LanguageJapanese");
        Seconds(6f);

        List<string> japanese = Assets.Load<LanguageData>("LanguageJapanese")!.videoTexts;
        Assert.Equal(japanese[1], Caption(1).Text);
    }

    [Fact]
    public void Pressing_skip_again_in_the_closing_beat_does_not_start_it_over()
    {
        Start("LanguageEnglish");
        Press("Jump");
        Seconds(2f);
        // About two seconds into the closing beat; a second jump to its start would put the time
        // back below this value.
        double before = Timeline.Time;

        Press("Submit");

        Assert.True(Timeline.Time > before);
    }

    [Fact]
    public void At_its_end_the_story_hands_the_first_level_to_the_loading_scene_at_normal_speed()
    {
        // Time is stopped beforehand to show that the story sets normal speed itself, as it may be
        // entered from a paused game.
        GameTime.TimeScale = 0f;
        Start("LanguageEnglish");
        game.Tick();
        Assert.Equal(1f, GameTime.TimeScale);
        // Emptied so that the level name found at the end can only have been written by the story.
        GameData.Instance!.sceneToLoad = "";

        Press("Jump");
        Seconds(6f);

        Assert.Equal("Loading", game.Runtime.Scenes.ActiveName);
        Assert.Equal("Level 01", GameData.Instance!.sceneToLoad);
    }

    [Fact]
    public void A_story_whose_timeline_cannot_be_read_still_hands_over_to_the_level()
    {
        SceneObject director = game.Make("Director");
        var player = director.AddComponent<TimelinePlayer>();
        // The player has been given no timeline, so there is no end to wait for and the manager
        // must hand over within a few frames.
        director.AddComponent<IntroManager>().playable = player;

        game.Tick(3);

        Assert.Equal("Loading", game.Runtime.Scenes.ActiveName);
        Assert.Equal("Level 01", GameData.Instance!.sceneToLoad);
    }

    [Fact]
    public void A_caption_index_beyond_the_story_texts_logs_one_error_and_leaves_the_label()
    {
        Start("LanguageEnglish");
        SceneObject label = game.Make("Stray caption");
        // Kept inactive while text and index are set, so that the caption component first wakes
        // with index 99 in place.
        label.SetActive(false);
        label.AddComponent<UIText>().Text = "as authored";
        label.AddComponent<IntroText>().textIndex = 99;

        label.SetActive(true);

        Assert.Equal("as authored", label.GetComponent<UIText>()!.Text);
        Assert.Single(game.Lines(LogLevel.Error), line => line.Contains("caption 99"));
    }

    public void Dispose() => game.Dispose();
}
