/*
 * Builds the templates for the wheel, its arrow and the arrow's spark, and places set-up wheels in
 * a scene. Kind maps each name to its builder; the wheel's builder asks for the arrow by name, and
 * the arrow's builder for the spark. Only empty holders are laid out here: ArrowWheelTrap takes
 * one pooled arrow per holder in OnStart, so Arrange and any change of delay must come before that
 * to have an effect.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// The arrow wheel, its arrow and the arrow's spark. The wheel's holders fan out round it: the arrows point
/// across the spread, centred on the wheel's direction (0 = right, 90 = up).
/// </summary>
public static class ArrowWheelTemplates
{
    public const string Wheel = "ArrowWheelTrap", Arrow = "Arrow", Spark = "ArrowSpark";
    public const int MaxArrows = 16;
    private const float HolderRadius = 0.95f;
    private static readonly Vector2 ArrowHitSize = new(0.7f, 0.14f);

    public static readonly HazardKind Kind = new("ArrowWheel",
        new Dictionary<string, Func<GameTemplates, SceneObject>>
        {
            [Wheel] = BuildWheel,
            [Arrow] = BuildArrow,
            [Spark] = _ => HazardEffects.Painted(Spark, "effects", "spark", null, 0.7f),
        },
        ArrowWheelPainter.Paint, ArrowWheelSounds.All);

    private static SceneObject BuildWheel(GameTemplates templates)
    {
        ArrowWheelTrapData tuning = ArrowWheelTrapData.Instance;
        var root = new SceneObject(Wheel) { Layer = GameLayers.Trap };
        SceneObject picture = HazardParts.Child(root, "Wheel", Vector2.Zero);
        HazardArt.Still(picture, ArrowWheelPainter.Wheel, HazardArt.TrapOrder - 1);
        picture.AddComponent<Animator>().Controller = ArrowWheelAnimator.Controller;
        var range = root.AddComponent<CircleCollider>();
        range.IsTrigger = true;
        range.Radius = tuning.triggerRange;
        root.AddComponent<AudioSource>();
        var wheel = root.AddComponent<ArrowWheelTrap>();
        // The global:: prefix is needed because the constant Arrow hides the type of that name
        // inside this class.
        wheel.ArrowRef = templates.Get<global::Arrow>(Arrow);
        wheel.speed = tuning.speed;
        wheel.triggerDelay = tuning.triggerDelay;
        wheel.ShootSound = HazardSounds.Shared.Get(ArrowWheelSounds.Volley);
        Arrange(wheel, tuning.arrowCount, tuning.spread, 0f);
        return root;
    }

    private static SceneObject BuildArrow(GameTemplates templates)
    {
        var root = new SceneObject(Arrow) { Layer = GameLayers.Projectile };
        HazardArt.Still(root, ArrowWheelPainter.Arrow, HazardArt.TrapOrder);
        HazardParts.StillBody(root);
        // The hit box starts disabled, so an arrow waiting in its holder hits nothing until the
        // box is enabled.
        HazardParts.TriggerBox(root, ArrowHitSize, new Vector2(0.05f, 0f)).Enabled = false;
        var arrow = root.AddComponent<global::Arrow>();
        arrow.sparkEffect = templates.Get<PoolObject>(Spark);
        arrow.groundHitSound = HazardSounds.Shared.Get(ArrowWheelSounds.HitGround);
        arrow.playerHitSound = HazardSounds.Shared.Get(ArrowWheelSounds.HitPlayer);
        return root;
    }

    /// <summary>Replaces the wheel's holders by <paramref name="count"/> fanned over <paramref name="spread"/> degrees about <paramref name="direction"/>.</summary>
    public static void Arrange(ArrowWheelTrap wheel, int count, float spread, float direction)
    {
        foreach (SceneObject old in wheel.holderList) old.Destroy();
        wheel.holderList.Clear();
        // At least one holder is kept: a count of 0 gives 1, and 20 gives 16.
        count = Math.Clamp(count, 1, MaxArrows);
        for (int i = 0; i < count; i++)
        {
            // Five arrows over 90 degrees about 0 stand at -45, -22.5, 0, 22.5 and 45. A single
            // arrow takes the direction itself, since i / (count - 1f) would be 0 / 0. A spread of
            // 360 puts the first and last holders on the same spot.
            float angle = count == 1 ? direction : direction + spread * (i / (count - 1f) - 0.5f);
            Vector2 at = new Vector2(MathF.Cos(angle * Angles.DegToRad), MathF.Sin(angle * Angles.DegToRad)) * HolderRadius;
            wheel.holderList.Add(HazardParts.Child(wheel.SceneObject, $"Holder {i}", at, angle));
        }
    }

    /// <summary>A wheel at <paramref name="at"/> holding arrows fanned about a direction; unset values come from its tuning.</summary>
    public static ArrowWheelTrap Make(Scene scene, Vector2 at, float direction, int? count = null, float? spread = null, float? triggerDelay = null)
    {
        ArrowWheelTrapData tuning = ArrowWheelTrapData.Instance;
        var wheel = HazardParts.Place(scene, Wheel, at).GetComponent<ArrowWheelTrap>()!;
        Arrange(wheel, count ?? tuning.arrowCount, spread ?? tuning.spread, direction);
        // Null keeps the tuned delay the template was built with, while 0 counts as a real
        // override.
        if (triggerDelay is { } delay) wheel.triggerDelay = delay;
        return wheel;
    }
}
