using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>
/// Three javelins in a wall or floor: the origin is on the surface they come out of, the thrust goes along the
/// trap's +x (turn it 90° for a floor, 180° for a wall facing left). The shafts draw behind the ground, which hides them at rest.
/// </summary>
public static class JavelinKind
{
    public const string Javelin = "JavelinTrap";
    private static readonly Vector2 HeadSize = new(1.1f, 0.3f), HeadOffset = new(-0.55f, 0f);

    public static readonly LevelProperty<float> Direction = LevelProperty.Float("direction", 90f, -360f, 360f);
    public static readonly LevelProperty<float> ThrustPeriod = LevelProperty.Float("thrustPeriod", JavelinThrust.Cycle, 1f, 20f);
    public static readonly LevelProperty<float> StartDelay = LevelProperty.Float("startDelay", 0f, 0f, 30f);

    public static readonly LevelObjectKind Kind = new(Javelin, TiledObjectShape.Point, Color32.FromHex("#ff8a4a"),
        "Three javelins in a wall or floor, the point on its surface, thrusting out along their direction.")
    {
        Properties = [Direction, ThrustPeriod, StartDelay],
        Place = p => Make(p.Scene, p.Point, p.Get(Direction), p.Given(ThrustPeriod), p.Given(StartDelay)),
        Templates = [new(Javelin, BuildJavelins)],
        Art = JavelinPainter.Paint,
        Sounds = JavelinSounds.All,
    };

    private static SceneObject BuildJavelins(GameTemplates templates)
    {
        JavelinTrapData tuning = JavelinTrapData.Instance;
        var root = new SceneObject(Javelin) { Layer = GameLayers.Trap };
        HazardParts.StillBody(root);
        root.AddComponent<Animator>().Controller = JavelinAnimator.Controller;
        root.AddComponent<AudioSource>();
        root.AddComponent<AnimationSound>();
        root.AddComponent<JavelinTrap>().hitSound = JavelinSounds.Hit.Clip;
        AnimationPacing.AddTo(root, JavelinThrust.Cycle, tuning.thrustPeriod, tuning.startDelay);
        for (int i = 0; i < JavelinThrust.Count; i++)
        {
            var across = new Vector2(0f, JavelinThrust.Across(i));
            SceneObject shaft = HazardParts.Child(root, JavelinAnimator.PathOf(i), across + new Vector2(JavelinThrust.Hidden, 0f));
            HazardArt.Still(shaft, JavelinPainter.Javelin, HazardArt.HiddenOrder);
            HazardParts.TriggerBox(shaft, HeadSize, HeadOffset).Enabled = false;
            HazardArt.Still(HazardParts.Child(root, $"Collar {i}", across), JavelinPainter.Collar, HazardArt.TrapOrder);
        }
        return root;
    }

    /// <summary>Javelins on a surface at <paramref name="at"/>, thrusting towards <paramref name="turn"/> degrees (0 = right, 90 = up).</summary>
    public static JavelinTrap Make(Scene scene, Vector2 at, float turn, float? period = null, float? startDelay = null)
    {
        SceneObject javelins = HazardParts.Place(scene, Javelin, at, turn);
        javelins.GetComponent<AnimationPacing>()!.Override(period, startDelay);
        return javelins.GetComponent<JavelinTrap>()!;
    }
}
