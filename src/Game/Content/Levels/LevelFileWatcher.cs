using Kolvane.Engine.Core;

namespace Moonblade.Content.Levels;

// Looks at the map file's time of last writing a few times a second (unscaled, so a paused level reloads too).
public sealed class LevelFileWatcher : Component
{
    private const float CheckInterval = 0.25f;

    public string path = "";
    private DateTime written;
    private float untilCheck;

    protected override void OnStart()
    {
        written = WrittenAt();
        var watch = EngineRuntime.Current.Module<LevelWatch>();
        if (watch.PlayerPosition is { } position && GameManager.Instance?.player is { } player)
            player.Transform.Position = position;
        watch.PlayerPosition = null;
    }

    protected override void OnFrame()
    {
        untilCheck -= GameTime.UnscaledDeltaTime;
        if (untilCheck > 0f) return;
        untilCheck = CheckInterval;
        DateTime now = WrittenAt();
        if (now == written) return;
        written = now;
        Log.Info($"{Path.GetFileName(path)} changed on disk; loading it again.");
        EngineRuntime.Current.Module<LevelWatch>().PlayerPosition = GameManager.Instance?.player?.Transform.Position;
        SceneLoader.Load(SceneObject.Scene!.Name);
    }

    // A file being rewritten may be missing for a moment; it counts as unchanged until it is back.
    private DateTime WrittenAt()
    {
        try
        {
            return File.Exists(path) ? File.GetLastWriteTimeUtc(path) : written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return written;
        }
    }
}
