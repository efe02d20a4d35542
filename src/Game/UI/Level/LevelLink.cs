using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>
/// The screens' one door to the level manager (and through it to the player, the level end and the sound
/// manager). Every call the HUD and the level screens make to the level goes through <see cref="Current"/>.
/// The level manager registers itself when it is created; a destroyed one is never answered.
/// </summary>
public static class LevelLink
{
    private static readonly RuntimeCache<ILevelFlow> _instance = new();

    /// <summary>The running level, or null outside a level.</summary>
    public static ILevelFlow? Current
    {
        get
        {
            ILevelFlow? flow = _instance.Value;
            return flow is Component { IsDestroyed: true } ? null : flow;
        }
    }

    public static void Register(ILevelFlow flow) => _instance.Value = flow;

    public static void Unregister(ILevelFlow flow)
    {
        if (ReferenceEquals(_instance.Value, flow)) _instance.Value = null;
    }

    /// <summary>Through the level's sound player; outside a level, on the UI manager's source if there is one.</summary>
    public static void PlayAudio(Kolvane.Engine.Audio.AudioClip? clip, float volume)
    {
        if (clip is null) return;
        if (Current is { } level) level.PlayAudio(clip, volume);
        else UIManager.Instance?.PlaySound(clip);
    }

    /// <summary>The running level; a screen that needs one outside a level has been set up wrongly.</summary>
    public static ILevelFlow Required =>
        Current ?? throw new InvalidOperationException("No level manager is running in this scene.");
}
