using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.Engine.Video;

/// <summary>
/// The opening clip's scene: plays the clip on its object with the skip caption in the active language, and goes
/// to the menu once, when the clip ends (or cannot be played) or when the player skips, whichever comes first.
/// </summary>
public class IntroVideo : Component
{
    private VideoPlayer? video;
    private bool leaving;
    public UIText? skipText;

    protected override void OnCreate()
    {
        video = GetComponent<VideoPlayer>();
        if (video is null)
        {
            Log.Error($"IntroVideo on {SceneObject} has no video player; going straight to the menu.");
            return;
        }
        video.ClipEnded += Video_loopPointReached;
    }

    protected override void OnStart()
    {
        if (skipText is not null) skipText.Text = UILanguage.Texts.skip;
        if (video is null) LoadMenu();
        else video.Play();
    }

    protected override void OnDestroy()
    {
        if (video is not null) video.ClipEnded -= Video_loopPointReached;
    }

    public void Video_loopPointReached(VideoPlayer source)
    {
        source.Stop();
        LoadMenu();
    }

    /// <summary>Loads the menu, once: a skip in the frame the clip ends, or a second skip, changes nothing.</summary>
    public void LoadMenu()
    {
        if (leaving) return;
        leaving = true;
        video?.Stop();
        SceneLoader.Load(MenuScene.Name);
    }
}
