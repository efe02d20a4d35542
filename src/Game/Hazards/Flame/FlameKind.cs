/*
 * Defines the flame trap as a level object and builds its template. Kind ties together the map
 * properties, the template builder, the art and the sounds. BuildFlame assembles the vent once
 * from the shared tuning, with the flame pointing along +x and the jet switched off. For each
 * placement Kind calls Make, which copies that template, turns it and writes over only the timings
 * the map gave. The FlameTrap component on the root holds the references to the jet, emitters and
 * clips.
 */
using System.Numerics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>
/// The flame jet: its origin on the surface the vent is set in, the flame going along the trap's +x (turn it
/// for other directions). Sparks sputter from the mouth while it winds up; the flame throws embers and light.
/// </summary>
public static class FlameKind
{
    public const string Flame = "FlameTrap";
    private static readonly Vector2 Mouth = new(0.4f, 0f);
    /// <summary>
    /// The lethal area in the trap's own space: a wedge from x 0.35 to 2.9 that widens from 0.3 to
    /// 0.9 across. It turns with the root, so it needs no version per direction.
    /// </summary>
    private static readonly Vector2[] Reach = [new(0.35f, -0.15f), new(2.9f, -0.45f), new(2.9f, 0.45f), new(0.35f, 0.15f)];
    private static readonly Color Glow = Color.FromHex("#ff8a2a");

    public static readonly LevelProperty<float> Direction = LevelProperty.Float("direction", 90f, -360f, 360f);
    /// <summary>
    /// The initial wait may be 0, but the three phase times below must be at least 0.1, so a map
    /// cannot give a phase no length.
    /// </summary>
    public static readonly LevelProperty<float> StartDelay = LevelProperty.Float("startDelay", FlameTrapData.DefaultStartDelay, 0f, 60f);
    public static readonly LevelProperty<float> StartEffectTime = LevelProperty.Float("startEffectTime", FlameTrapData.DefaultStartEffectTime, 0.1f, 60f);
    public static readonly LevelProperty<float> FlameEffectTime = LevelProperty.Float("flameEffectTime", FlameTrapData.DefaultFlameEffectTime, 0.1f, 60f);
    public static readonly LevelProperty<float> ResetTime = LevelProperty.Float("resetTime", FlameTrapData.DefaultResetTime, 0.1f, 60f);

    /// <summary>
    /// Must stay below the properties it lists: static fields initialize in textual order, so
    /// placed higher it would collect nulls. Direction is read with Get, so leaving it out gives
    /// its default of 90, upwards. The timings are read with Given, which yields null when left
    /// out, so the tuning's value survives instead of the property's default.
    /// </summary>
    public static readonly LevelObjectKind Kind = new(Flame, TiledObjectShape.Point, Color32.FromHex("#ff6a1a"),
        "A vent at the point breathing a jet of flame along its direction: it waits, winds up, burns, rests, and again.")
    {
        Properties = [Direction, StartDelay, StartEffectTime, FlameEffectTime, ResetTime],
        Place = p => Make(p.Scene, p.Point, p.Get(Direction), p.Given(StartDelay), p.Given(StartEffectTime), p.Given(FlameEffectTime), p.Given(ResetTime)),
        Templates = [new(Flame, BuildFlame)],
        Art = FlamePainter.Paint,
        Sounds = FlameSounds.All,
    };

    private static SceneObject BuildFlame(GameTemplates templates)
    {
        // The timings are copied into the template here, so a later change to the tuning does not
        // alter a template already built.
        FlameTrapData tuning = FlameTrapData.Instance;
        var root = new SceneObject(Flame) { Layer = GameLayers.Trap };
        HazardArt.Still(HazardParts.Child(root, "Nozzle", Vector2.Zero), FlamePainter.Nozzle, HazardArt.TrapOrder + 1);
        var reach = root.AddComponent<PolygonCollider>();
        reach.IsTrigger = true;
        reach.SetPoints(Reach);
        // The object's audio source is set up for the looping roar; the hit and ignite sounds are
        // handed to the trap as separate clips.
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = FlameSounds.Roar.Clip;
        audio.Loop = true;

        var trap = root.AddComponent<FlameTrap>();
        trap.startDelay = tuning.startDelay;
        trap.startEffectTime = tuning.startEffectTime;
        trap.flameEffectTime = tuning.flameEffectTime;
        trap.resetTime = tuning.resetTime;
        trap.hitSound = FlameSounds.Hit.Clip;
        trap.igniteSound = FlameSounds.Ignite.Clip;
        trap.jet = BuildJet(root);
        trap.startEffect = Sputter(HazardParts.Child(root, "Start effect", Mouth));
        trap.flameEffect = Embers(HazardParts.Child(root, "Flame effect", Mouth));
        return root;
    }

    private static SceneObject BuildJet(SceneObject root)
    {
        SceneObject jet = HazardParts.Child(root, "Jet", new Vector2(0.3f, 0f));
        HazardArt.Looping(jet, FlamePainter.Jet, HazardArt.TrapOrder + 2);
        // The glow's place is relative to the jet: 0.3 + 1.4 puts it at x 1.7 on the trap, close
        // to the middle of the lethal wedge.
        SceneObject glow = HazardParts.Child(jet, "Glow", new Vector2(1.4f, 0f));
        var light = glow.AddComponent<PointLight2D>();
        light.Color = Glow;
        light.InnerRadius = 0.8f;
        light.OuterRadius = 4f;
        // The template starts with no flame showing. The light is a child of the jet, so switching
        // the jet on or off takes the glow with it.
        jet.SetActive(false);
        return jet;
    }

    private static ParticleEmitter Sputter(SceneObject at)
    {
        var sparks = Emitter(at, 14f, 0.15f, 0.45f, 1f, 3f, 40f);
        sparks.StartColor = ArtPalette.Flame[4].ToColor();
        sparks.EndColor = ArtPalette.Dust[1].ToColor().WithAlpha(0f);
        sparks.StartSize = 0.1f;
        sparks.EndSize = 0.2f;
        return sparks;
    }

    private static ParticleEmitter Embers(SceneObject at)
    {
        var embers = Emitter(at, 40f, 0.3f, 0.7f, 3.5f, 5.5f, 20f);
        embers.StartColor = ArtPalette.Flame[3].ToColor();
        embers.EndColor = ArtPalette.Flame[0].ToColor().WithAlpha(0f);
        embers.StartSize = 0.14f;
        embers.EndSize = 0.05f;
        // Positive y draws the embers upwards, unlike the falling particles of
        // HazardEffects.Spray.
        embers.Gravity = new Vector2(0f, 1.5f);
        return embers;
    }

    private static ParticleEmitter Emitter(SceneObject at, float rate, float lifeMin, float lifeMax, float speedMin, float speedMax, float spread)
    {
        var emitter = at.AddComponent<ParticleEmitter>();
        // Enabling the object does not start the emitter; whoever holds the reference has to play
        // it.
        emitter.PlayOnEnable = false;
        emitter.EmissionRate = rate;
        emitter.LifetimeMin = lifeMin;
        emitter.LifetimeMax = lifeMax;
        emitter.SpeedMin = speedMin;
        emitter.SpeedMax = speedMax;
        emitter.Spread = spread;
        emitter.Direction = 0f;
        // A cap above what either caller needs: the embers, at 40 a second living up to 0.7 s,
        // reach about 28 at once.
        emitter.MaxParticles = 48;
        emitter.SortingOrder = HazardArt.EffectOrder;
        return emitter;
    }

    /// <summary>A flame jet at <paramref name="at"/> breathing towards <paramref name="direction"/> degrees (0 = right, 90 = up), its cycle from its tuning.</summary>
    public static FlameTrap Make(Scene scene, Vector2 at, float direction, float? startDelay = null, float? startEffectTime = null,
        float? flameEffectTime = null, float? resetTime = null)
    {
        var flame = HazardParts.Place(scene, Flame, at, direction).GetComponent<FlameTrap>()!;
        // Turning the copy is not relied on for the particles: each emitter has a heading of its
        // own, left at 0 by the template, so it gets the same angle here.
        flame.startEffect!.Direction = flame.flameEffect!.Direction = direction;
        // The copy already carries the tuning's timings, and null leaves them alone. Zero counts
        // as given, so a startDelay of 0 replaces the tuned wait.
        if (startDelay is { } delay) flame.startDelay = delay;
        if (startEffectTime is { } windUp) flame.startEffectTime = windUp;
        if (flameEffectTime is { } burn) flame.flameEffectTime = burn;
        if (resetTime is { } rest) flame.resetTime = rest;
        return flame;
    }
}
