using System.Globalization;
using Kolvane.Engine.Core;
using Kolvane.Engine.Timeline;

/// <summary>
/// Runs the intro story: plays its timeline from the start at normal speed, jumps to the closing beat on a skip,
/// and when the timeline's end calls <see cref="LoadLevel"/> hands the chosen level to the loading scene.
/// </summary>
public class IntroManager : Component
{
    public TimelinePlayer? playable;
    private bool leaving;
    /// <summary>Where the closing beat starts, in seconds of the timeline.</summary>
    public float skipTime = 44.39f;
    public string sceneToLoad = "Level 01";

    protected override void OnStart()
    {
        GameTime.TimeScale = 1f;
        if (playable is null)
        {
            Log.Error($"IntroManager on {SceneObject} has no timeline player; the intro cannot play.");
            return;
        }
        // The story's own end event loads the level; a story that cannot be read ends at once and still hands over.
        playable.Ended += _ => LoadLevel();
        playable.Play();
    }

    /// <summary>
    /// Jumps to the closing beat. Only forward: a second press during the closing beat does not start it over,
    /// so a player pressing again and again still reaches the level.
    /// </summary>
    public void OnSkipClicked()
    {
        if (playable is null) return;
        double to = SkipSeconds(skipTime);
        if (playable.Time >= to) return;
        playable.Time = to;
    }

    /// <summary>Hands the level to the loading scene, once: the end event and the timeline's end come in the same frame.</summary>
    public void LoadLevel()
    {
        if (leaving) return;
        leaving = true;
        if (GameData.Instance is { } data) data.sceneToLoad = sceneToLoad;
        SceneLoader.Load(LoadingScene.Name);
    }

    /// <summary>The skip time as written (44.39, not the nearest float's 44.3899994), so it lands exactly on an authored key.</summary>
    internal static double SkipSeconds(float seconds) =>
        double.Parse(seconds.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
