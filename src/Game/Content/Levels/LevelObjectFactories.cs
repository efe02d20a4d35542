/*
 * Turns a map object into scene objects: LevelSceneBuilder looks up the object's class in ByClass
 * and calls the factory with a LevelObjectPlacement, which supplies world positions and property
 * values. Pickups, gates, checkpoints and dummies are copies of templates, platforms come from
 * PlatformTemplates, and the player start is a bare tagged object. Where a template copy needs
 * values from the map, they are set after Place has added and activated it.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Moonblade.Content.Levels;

// One factory per object class of the level catalogue.
public static class LevelObjectFactories
{
    /// <summary>
    /// LevelSceneBuilder indexes this without a fallback, so a catalogue class with no key here
    /// throws KeyNotFoundException while the level is built. Keys are compared with exact case.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<LevelObjectPlacement>> ByClass =
        new Dictionary<string, Action<LevelObjectPlacement>>(StringComparer.Ordinal)
        {
            ["PlayerStart"] = PlayerStart,
            ["CheckPoint"] = p => SizedTrigger(p, p.Place(LevelTemplates.CheckPoint, p.Foot)),
            ["LevelEnd"] = LevelEnd,
            ["Coin"] = p => p.Place(LevelTemplates.Coin, p.Point),
            ["StarPickup"] = p => p.Place(LevelTemplates.StarPickup, p.Point),
            ["TreasurePickup"] = p => p.Place(LevelTemplates.TreasurePickup, p.Point),
            ["HourglassPickup"] = p => p.Place(LevelTemplates.HourglassPickup, p.Point),
            ["TrainingDummy"] = TrainingDummy,
            ["NonTilePlatform"] = p => PlatformTemplates.MakeNonTilePlatform(p.Scene, p.Center, p.Size),
            ["MovingPlatform"] = p => PlatformTemplates.MakeMovingPlatform(p.Scene, p.Points, p.Float("width"), p.Float("height"),
                p.Float("speed"), Enum.Parse<PlatformMode>(p.String("mode"))),
            ["ChainPlatform"] = p => PlatformTemplates.MakeChainPlatform(p.Scene, p.Point, p.Float("chainLength"), p.Float("width"),
                p.Float("swingAngle"), p.Float("swingPeriod")),
            ["TutorialTip"] = TutorialTipAt,
        };

    private static void PlayerStart(LevelObjectPlacement p)
    {
        SceneObject start = p.Scene.CreateObject("PlayerStart");
        start.Tag = "PlayerStart";
        start.Transform.Position = new Vector3(p.Point, 0f);
    }

    private static void LevelEnd(LevelObjectPlacement p)
    {
        SceneObject gate = p.Place(LevelTemplates.LevelEnd, p.Foot);
        SizedTrigger(p, gate);
        gate.GetComponent<global::LevelEnd>()!.currentLevel = p.RequireInt("currentLevel");
    }

    private static void TrainingDummy(LevelObjectPlacement p)
    {
        SceneObject dummy = p.Place(PlayerTemplates.TrainingDummy, p.Point);
        dummy.GetComponent<global::TrainingDummy>()!.reviveDelay = p.Float("reviveDelay");
    }

    private static void TutorialTipAt(LevelObjectPlacement p) => global::TutorialTip.Create(p.Scene, p.Center, p.Size,
        p.String("text_en"), p.String("text_tr"), p.String("text_es"), p.String("text_ja"));

    // The map's rectangle is the trigger; the object stands at its bottom centre.
    private static void SizedTrigger(LevelObjectPlacement p, SceneObject obj)
    {
        // The copied template must carry a BoxCollider, or the next line throws.
        var trigger = obj.GetComponent<BoxCollider>()!;
        trigger.Size = p.Size;
        // The object's origin is the foot, so the trigger is raised by half its height: a size of
        // 2 by 3 gets offset (0, 1.5) and spans 0 to 3 above the foot.
        trigger.Offset = new Vector2(0f, p.Size.Y / 2f);
    }
}
