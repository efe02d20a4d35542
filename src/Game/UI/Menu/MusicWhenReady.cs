using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>
/// Starts a music loop on its object's source once the loop has been synthesized on a worker, so the scene shows
/// and takes input without waiting for its music.
/// </summary>
public class MusicWhenReady : Component
{
    public SoundRecipe? track;
    private Task? making;

    protected override void OnStart()
    {
        making = SoundLibrary.Shared.Prepare(track!);
        // A run that must repeat exactly starts the music on the same frame each time.
        if (EngineRuntime.Current.Repeatable) making.Wait();
    }

    protected override void OnFrame()
    {
        if (making is not { IsCompleted: true }) return;
        AudioSource source = GetComponent<AudioSource>()!;
        source.Clip = track!.Clip;
        source.Loop = true;
        source.Group = AudioGroup.Music;
        source.Play();
        Enabled = false;
    }
}
