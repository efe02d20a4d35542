using System.Collections.Concurrent;
using Kolvane.Engine.Audio;

/// <summary>
/// Every sound of the game, synthesized from code the first time it is asked for and kept from then on.
/// Effects peak at -1 dBFS with short fades at both ends; music loops peak a little lower to leave room for
/// the effects and join end to start seamlessly.
/// </summary>
public sealed class SoundLibrary
{
    public const float EffectPeakDecibels = -1f;
    public const float MusicPeakDecibels = -3f;
    private const float EffectTailDecibels = -60f;

    public static readonly IReadOnlyList<SoundId> AllIds = Enum.GetValues<SoundId>();

    /// <summary>The game's one library: clips never change, so every scene and runtime shares them.</summary>
    public static SoundLibrary Shared { get; } = new();

    private readonly AudioClip?[] clips = new AudioClip?[AllIds.Count];
    private AudioClip[]? walkSteps;
    private AudioClip[]? runSteps;
    private AudioClip[]? swordSwings;

    public IReadOnlyList<AudioClip> WalkSteps =>
        walkSteps ??= [Get(SoundId.WalkStep1), Get(SoundId.WalkStep2), Get(SoundId.WalkStep3)];

    public IReadOnlyList<AudioClip> RunSteps =>
        runSteps ??= [Get(SoundId.RunStep1), Get(SoundId.RunStep2), Get(SoundId.RunStep3)];

    /// <summary>The four strokes of the blade combo, in order.</summary>
    public IReadOnlyList<AudioClip> SwordSwings => swordSwings ??=
        [Get(SoundId.SwordSwing1), Get(SoundId.SwordSwing2), Get(SoundId.SwordSwing3), Get(SoundId.SwordSwing4)];

    public AudioClip Jump => Get(SoundId.Jump);
    public AudioClip DoubleJump => Get(SoundId.DoubleJump);
    public AudioClip Land => Get(SoundId.Land);
    public AudioClip WallJump => Get(SoundId.WallJump);
    public AudioClip LedgeClimb => Get(SoundId.LedgeClimb);
    public AudioClip StarThrow => Get(SoundId.StarThrow);
    public AudioClip StarHit => Get(SoundId.StarHit);
    public AudioClip BladeHit => Get(SoundId.BladeHit);
    public AudioClip PlayerHurt => Get(SoundId.PlayerHurt);
    public AudioClip PlayerDeath => Get(SoundId.PlayerDeath);
    public AudioClip EnemyHurt => Get(SoundId.EnemyHurt);
    public AudioClip Coin => Get(SoundId.Coin);
    public AudioClip StarPack => Get(SoundId.StarPack);
    public AudioClip TreasureChest => Get(SoundId.TreasureChest);
    public AudioClip Hourglass => Get(SoundId.Hourglass);
    public AudioClip Checkpoint => Get(SoundId.Checkpoint);
    public AudioClip CountdownTick => Get(SoundId.CountdownTick);
    public AudioClip LevelComplete => Get(SoundId.LevelComplete);
    public AudioClip GameOver => Get(SoundId.GameOver);
    public AudioClip UiClick => Get(SoundId.UiClick);
    public AudioClip UiMove => Get(SoundId.UiMove);
    public AudioClip PanelOpen => Get(SoundId.PanelOpen);
    public AudioClip PanelClose => Get(SoundId.PanelClose);
    public AudioClip Pause => Get(SoundId.Pause);
    public AudioClip Level01Music => Get(SoundId.MusicLevel01);
    public AudioClip Level02Music => Get(SoundId.MusicLevel02);
    public AudioClip MenuMusic => Get(SoundId.MusicMenu);

    public static bool IsMusic(SoundId id) => id is SoundId.MusicLevel01 or SoundId.MusicLevel02 or SoundId.MusicMenu;

    /// <summary>The loop that plays under a scene, or null for a scene with no music of its own.</summary>
    public AudioClip? MusicForScene(string sceneName) => sceneName switch
    {
        "Level 01" => Level01Music,
        "Level 02" => Level02Music,
        "Menu" => MenuMusic,
        _ => null,
    };

    /// <remarks>Safe to call from several threads: a clip built twice at once is kept only once.</remarks>
    public AudioClip Get(SoundId id)
    {
        ref AudioClip? slot = ref clips[(int)id];
        AudioClip? clip = Volatile.Read(ref slot);
        if (clip is not null) return clip;
        AudioClip built = Build(id);
        return Interlocked.CompareExchange(ref slot, built, null) ?? built;
    }

    /// <summary>Synthesizes every clip now, so none is built in the middle of play.</summary>
    public void BuildAll() =>
        Parallel.ForEach(Partitioner.Create(AllIds, EnumerablePartitionerOptions.NoBuffering), id => Get(id));

    /// <summary>Writes every clip as "&lt;name&gt;.wav" into the folder, creating it; returns the files written.</summary>
    public static IReadOnlyList<string> ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var library = new SoundLibrary();
        library.BuildAll();
        var written = new List<string>(AllIds.Count);
        foreach (SoundId id in AllIds)
        {
            AudioClip clip = library.Get(id);
            string path = Path.Combine(folder, clip.Name + ".wav");
            WavWriter.WriteFile(path, clip);
            written.Add(path);
        }
        return written;
    }

    private static AudioClip Build(SoundId id) => id switch
    {
        SoundId.WalkStep1 => Effect(id, MovementSounds.Footstep(running: false, 0)),
        SoundId.WalkStep2 => Effect(id, MovementSounds.Footstep(running: false, 1)),
        SoundId.WalkStep3 => Effect(id, MovementSounds.Footstep(running: false, 2)),
        SoundId.RunStep1 => Effect(id, MovementSounds.Footstep(running: true, 0)),
        SoundId.RunStep2 => Effect(id, MovementSounds.Footstep(running: true, 1)),
        SoundId.RunStep3 => Effect(id, MovementSounds.Footstep(running: true, 2)),
        SoundId.Jump => Effect(id, MovementSounds.Jump()),
        SoundId.DoubleJump => Effect(id, MovementSounds.DoubleJump()),
        SoundId.Land => Effect(id, MovementSounds.Land()),
        SoundId.WallJump => Effect(id, MovementSounds.WallJump()),
        SoundId.LedgeClimb => Effect(id, MovementSounds.LedgeClimb()),
        SoundId.SwordSwing1 => Effect(id, CombatSounds.SwordSwing(0)),
        SoundId.SwordSwing2 => Effect(id, CombatSounds.SwordSwing(1)),
        SoundId.SwordSwing3 => Effect(id, CombatSounds.SwordSwing(2)),
        SoundId.SwordSwing4 => Effect(id, CombatSounds.SwordSwing(3)),
        SoundId.StarThrow => Effect(id, CombatSounds.StarThrow()),
        SoundId.StarHit => Effect(id, CombatSounds.StarHit()),
        SoundId.BladeHit => Effect(id, CombatSounds.BladeHit()),
        SoundId.PlayerHurt => Effect(id, CombatSounds.PlayerHurt()),
        SoundId.PlayerDeath => Effect(id, CombatSounds.PlayerDeath()),
        SoundId.EnemyHurt => Effect(id, CombatSounds.EnemyHurt()),
        SoundId.Coin => Effect(id, PickupSounds.Coin()),
        SoundId.StarPack => Effect(id, PickupSounds.StarPack()),
        SoundId.TreasureChest => Effect(id, PickupSounds.TreasureChest()),
        SoundId.Hourglass => Effect(id, PickupSounds.Hourglass()),
        SoundId.Checkpoint => Effect(id, PickupSounds.Checkpoint()),
        SoundId.CountdownTick => Effect(id, InterfaceSounds.CountdownTick()),
        SoundId.LevelComplete => Effect(id, Jingles.LevelComplete()),
        SoundId.GameOver => Effect(id, Jingles.GameOver()),
        SoundId.UiClick => Effect(id, InterfaceSounds.Click()),
        SoundId.UiMove => Effect(id, InterfaceSounds.Move()),
        SoundId.PanelOpen => Effect(id, InterfaceSounds.PanelOpen()),
        SoundId.PanelClose => Effect(id, InterfaceSounds.PanelClose()),
        SoundId.Pause => Effect(id, InterfaceSounds.Pause()),
        SoundId.MusicLevel01 => Music(id, Level01Track.Render()),
        SoundId.MusicLevel02 => Music(id, Level02Track.Render()),
        SoundId.MusicMenu => Music(id, MenuTrack.Render()),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No recipe for this sound."),
    };

    private static AudioClip Effect(SoundId id, float[] rendered) => FinishEffect(id.ToString(), rendered);

    /// <summary>An effect as every effect of the game ends up: its silent tail trimmed, faded at both ends, peaking at -1 dBFS.</summary>
    internal static AudioClip FinishEffect(string name, float[] rendered)
    {
        float[] samples = SilenceTrimmer.TrimEnd(rendered, EffectTailDecibels);
        EdgeFades.Apply(samples, EdgeFades.DefaultFadeIn, EdgeFades.DefaultFadeOut);
        PeakNormalizer.Normalize(samples, EffectPeakDecibels);
        return new AudioClip(name, samples, SynthFormat.SampleRate);
    }

    private static AudioClip Music(SoundId id, float[] loop)
    {
        PeakNormalizer.Normalize(loop, MusicPeakDecibels);
        return new AudioClip(id.ToString(), loop, SynthFormat.SampleRate);
    }
}
