/*
 * Describes the wheel to the level system and builds its objects. Kind lists the settings a map
 * may give, the templates for wheel, arrow and spark, and the art and sounds. BuildWheel makes a
 * template from the shared ArrowWheelTrapData; Make places a copy of it, fans the holders again
 * about the map's direction and overrides only the values it was given. Both go through Arrange,
 * so holders are laid out by one rule.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>
/// The arrow wheel, its arrow and the arrow's spark. The wheel's holders fan out round it: the arrows point
/// across the spread, centred on the wheel's direction (0 = right, 90 = up).
/// </summary>
public static class ArrowWheelKind
{
    /// <summary>
    /// These strings are the template names, so Make and the Get calls must use the same ones. The
    /// constant Arrow hides the class of that name here, hence global::Arrow below.
    /// </summary>
    public const string Wheel = "ArrowWheelTrap", Arrow = "Arrow", Spark = "ArrowSpark";
    /// <summary>
    /// Bounds the map's arrowCount and is applied again in Arrange, which also takes counts from
    /// the tuning data or from code.
    /// </summary>
    public const int MaxArrows = 16;
    private const float HolderRadius = 0.95f;
    private static readonly Vector2 ArrowHitSize = new(0.7f, 0.14f);

    public static readonly LevelProperty<float> Direction = LevelProperty.Float("direction", 0f, -360f, 360f);
    public static readonly LevelProperty<int> ArrowCount = LevelProperty.Int("arrowCount", ArrowWheelTrapData.DefaultArrowCount, 1, MaxArrows);
    public static readonly LevelProperty<float> Spread = LevelProperty.Float("spread", ArrowWheelTrapData.DefaultSpread, 0f, 360f);
    public static readonly LevelProperty<float> TriggerDelay = LevelProperty.Float("triggerDelay", ArrowWheelTrapData.DefaultTriggerDelay, 0f, 30f);
    public static readonly LevelProperty<float> TriggerRange = LevelProperty.Float("triggerRange", ArrowWheelTrapData.DefaultTriggerRange, 0.5f, 20f);
    public static readonly LevelProperty<float> Speed = LevelProperty.Float("speed", ArrowWheelTrapData.DefaultSpeed, 1f, 40f);

    /// <summary>
    /// Direction is read with Get because Make needs a value; the others go through Given and may
    /// be null, which leaves the tuning's value in force.
    /// </summary>
    public static readonly LevelObjectKind Kind = new(Wheel, TiledObjectShape.Point, Color32.FromHex("#ffb04a"),
        "A wheel of arrows at the point, fanned about its direction; the player coming within range sets off its one volley.")
    {
        Properties = [Direction, ArrowCount, Spread, TriggerDelay, TriggerRange, Speed],
        Place = p => Make(p.Scene, p.Point, p.Get(Direction), p.Given(ArrowCount), p.Given(Spread), p.Given(TriggerDelay), p.Given(TriggerRange), p.Given(Speed)),
        Templates =
        [
            new(Wheel, BuildWheel),
            new(Arrow, BuildArrow),
            new(Spark, _ => HazardEffects.Painted(Spark, "effects", "spark", null, 0.7f)),
        ],
        Art = ArrowWheelPainter.Paint,
        Sounds = ArrowWheelSounds.All,
    };

    private static SceneObject BuildWheel(GameTemplates templates)
    {
        ArrowWheelTrapData tuning = ArrowWheelTrapData.Instance;
        var root = new SceneObject(Wheel) { Layer = GameLayers.Trap };
        SceneObject picture = HazardParts.Child(root, "Wheel", Vector2.Zero);
        HazardArt.Still(picture, ArrowWheelPainter.Wheel, HazardArt.TrapOrder - 1);
        picture.AddComponent<Animator>().Controller = ArrowWheelAnimator.Controller;
        // The range collider sits on the root beside ArrowWheelTrap, because Make looks for it
        // there when a map sets its own triggerRange.
        var range = root.AddComponent<CircleCollider>();
        range.IsTrigger = true;
        range.Radius = tuning.triggerRange;
        root.AddComponent<AudioSource>();
        var wheel = root.AddComponent<ArrowWheelTrap>();
        wheel.ArrowRef = templates.Get<global::Arrow>(Arrow);
        wheel.speed = tuning.speed;
        wheel.triggerDelay = tuning.triggerDelay;
        wheel.ShootSound = ArrowWheelSounds.Volley.Clip;
        // Direction 0 is only the template's layout; Make replaces these holders once the real
        // direction is known.
        Arrange(wheel, tuning.arrowCount, tuning.spread, 0f);
        return root;
    }

    private static SceneObject BuildArrow(GameTemplates templates)
    {
        var root = new SceneObject(Arrow) { Layer = GameLayers.Projectile };
        HazardArt.Still(root, ArrowWheelPainter.Arrow, HazardArt.TrapOrder);
        HazardParts.StillBody(root);
        // The box starts disabled so a waiting arrow touches nothing; Arrow finds it in OnCreate
        // and enables it in Shoot.
        HazardParts.TriggerBox(root, ArrowHitSize, new Vector2(0.05f, 0f)).Enabled = false;
        var arrow = root.AddComponent<global::Arrow>();
        arrow.sparkEffect = templates.Get<PoolObject>(Spark);
        arrow.groundHitSound = ArrowWheelSounds.HitGround.Clip;
        arrow.playerHitSound = ArrowWheelSounds.HitPlayer.Clip;
        return root;
    }

    /// <summary>Replaces the wheel's holders by <paramref name="count"/> fanned over <paramref name="spread"/> degrees about <paramref name="direction"/>.</summary>
    public static void Arrange(ArrowWheelTrap wheel, int count, float spread, float direction)
    {
        // The old holders are destroyed as well as dropped from the list; clearing alone would
        // leave them as children of the wheel.
        foreach (SceneObject old in wheel.holderList) old.Destroy();
        wheel.holderList.Clear();
        count = Math.Clamp(count, 1, MaxArrows);
        for (int i = 0; i < count; i++)
        {
            // The fraction runs from -0.5 to 0.5, so the fan is centred on the direction: 4 arrows
            // over 90 degrees about 90 give 45, 75, 105 and 135. A single arrow takes the
            // direction itself, as the division would be 0 by 0 and give NaN.
            float angle = count == 1 ? direction : direction + spread * (i / (count - 1f) - 0.5f);
            Vector2 at = new Vector2(MathF.Cos(angle * Angles.DegToRad), MathF.Sin(angle * Angles.DegToRad)) * HolderRadius;
            // The holder gets the same angle as its place on the circle, so it points straight out
            // from the hub.
            wheel.holderList.Add(HazardParts.Child(wheel.SceneObject, $"Holder {i}", at, angle));
        }
    }

    /// <summary>A wheel at <paramref name="at"/> holding arrows fanned about a direction; unset values come from its tuning.</summary>
    public static ArrowWheelTrap Make(Scene scene, Vector2 at, float direction, int? count = null, float? spread = null,
        float? triggerDelay = null, float? triggerRange = null, float? speed = null)
    {
        ArrowWheelTrapData tuning = ArrowWheelTrapData.Instance;
        var wheel = HazardParts.Place(scene, Wheel, at).GetComponent<ArrowWheelTrap>()!;
        // Runs even when count and spread are unset, since the direction alone changes where the
        // holders stand.
        Arrange(wheel, count ?? tuning.arrowCount, spread ?? tuning.spread, direction);
        if (triggerDelay is { } delay) wheel.triggerDelay = delay;
        if (triggerRange is { } range) wheel.GetComponent<CircleCollider>()!.Radius = range;
        if (speed is { } s) wheel.speed = s;
        return wheel;
    }
}
