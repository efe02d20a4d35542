using Kolvane.Engine.Audio;

namespace Game.Tests.Hazards;

/// <summary>What the current runtime's silent audio backend was asked to play.</summary>
internal static class PlayedSounds
{
    private static NullAudioBackend Backend => (NullAudioBackend)Sounds.System.Backend;

    public static int Count(SoundRecipe sound) => Backend.History.Count(s => s.Clip.Name == sound.Name);
}
