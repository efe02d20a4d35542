/*
 * Describes the pendulum blade as a level object: its properties, placing, template, art and
 * sounds. BuildBlade assembles the template with the tuned pace, and Make places a blade and hands
 * the level's own period and delay to its AnimationPacing. The swing comes from BladeAnimator,
 * which turns the child holding the hit box in step with the painted frames.
 */
using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>The pendulum blade: its origin is the pivot under the ceiling, the blade hangs <see cref="BladeSwing.ArmLength"/> below.</summary>
public static class BladeKind
{
    public const string Blade = "BladeTrap";
    /// <summary>
    /// The offset is 2.5 + 0.3 = 2.8 below the pivot, out at the blade rather than on the rod.
    /// </summary>
    private static readonly Vector2 EdgeSize = new(1.1f, 0.5f), EdgeOffset = new(0f, -(BladeSwing.ArmLength + 0.3f));

    /// <summary>
    /// BladeTrapData checks its loaded tuning against these same two properties, so a range changed
    /// here also changes there.
    /// </summary>
    public static readonly LevelProperty<float> SwingPeriod = LevelProperty.Float("swingPeriod", BladeSwing.Cycle, 0.5f, 10f);
    public static readonly LevelProperty<float> StartDelay = LevelProperty.Float("startDelay", 0f, 0f, 30f);

    public static readonly LevelObjectKind Kind = new(Blade, TiledObjectShape.Point, Color32.FromHex("#ff4a8a"),
        "A pendulum blade hung from the point (under a ceiling), swinging to either side of straight down.")
    {
        Properties = [SwingPeriod, StartDelay],
        Place = p => Make(p.Scene, p.Point, p.Given(SwingPeriod), p.Given(StartDelay)),
        Templates = [new(Blade, BuildBlade)],
        Art = BladePainter.Paint,
        Sounds = BladeSounds.All,
    };

    private static SceneObject BuildBlade(GameTemplates templates)
    {
        BladeTrapData tuning = BladeTrapData.Instance;
        var root = new SceneObject(Blade) { Layer = GameLayers.Trap };
        HazardParts.StillBody(root);
        HazardArt.Still(root, BladePainter.Swing, HazardArt.TrapOrder);
        root.AddComponent<Animator>().Controller = BladeAnimator.Controller;
        root.AddComponent<AudioSource>();
        var trap = root.AddComponent<BladeTrap>();
        trap.animSound = BladeSounds.Sweep.Clip;
        trap.hitSound = BladeSounds.Hit.Clip;
        AnimationPacing.AddTo(root, BladeSwing.Cycle, tuning.swingPeriod, tuning.startDelay);
        // The child sits on the pivot with the box offset from it, so turning the child swings the
        // box along the blade's arc. Its name must stay BladePath, the path the clip's pose track
        // moves.
        HazardParts.TriggerBox(HazardParts.Child(root, BladeAnimator.BladePath, Vector2.Zero), EdgeSize, EdgeOffset);
        return root;
    }

    /// <summary>A pendulum hung at <paramref name="pivot"/>, swinging once every <paramref name="period"/> seconds after a delay.</summary>
    public static BladeTrap Make(Scene scene, Vector2 pivot, float? period = null, float? startDelay = null)
    {
        SceneObject blade = HazardParts.Place(scene, Blade, pivot);
        blade.GetComponent<AnimationPacing>()!.Override(period, startDelay);
        return blade.GetComponent<BladeTrap>()!;
    }
}
