using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>The music loops, which scene plays which, and the object that plays one under a scene.</summary>
public static class MusicTracks
{
    public static readonly SoundRecipe Level01 = SoundRecipe.Music("MusicLevel01", Level01Track.Render);
    public static readonly SoundRecipe Level02 = SoundRecipe.Music("MusicLevel02", Level02Track.Render);
    public static readonly SoundRecipe Menu = SoundRecipe.Music("MusicMenu", MenuTrack.Render);
    public static readonly SoundRecipe Grove = SoundRecipe.Music("MusicGrove", GroveTrack.Render);
    public static readonly SoundRecipe Castle = SoundRecipe.Music("MusicCastle", CastleTrack.Render);
    public static readonly SoundRecipe Caves = SoundRecipe.Music("MusicCaves", CavesTrack.Render);

    public static readonly IReadOnlyList<SoundRecipe> All = [Level01, Level02, Menu, Grove, Castle, Caves];

    /// <summary>The loop that plays under a scene, or null for a scene with no music of its own.</summary>
    public static SoundRecipe? ForScene(string sceneName) => sceneName switch
    {
        "Level 01" => Level01,
        "Level 02" => Level02,
        MenuScene.Name => Menu,
        _ => null,
    };

    /// <summary>A "Music" object playing the loop, through the music group, from the scene's start.</summary>
    public static AudioSource PlayUnder(Scene scene, SoundRecipe track)
    {
        var music = scene.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = track.Clip;
        music.Loop = true;
        music.Group = AudioGroup.Music;
        music.PlayOnStart = true;
        return music;
    }
}
