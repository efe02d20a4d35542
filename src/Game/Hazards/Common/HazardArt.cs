using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

/// <summary>The traps' pictures, painted into the level objects' art set, and the sprites and clips made from them.</summary>
public static class HazardArt
{
    public const string Set = LevelObjectArt.Set;

    /// <summary>Draw orders: rails and slots behind the traps, javelin shafts behind the ground they hide in.</summary>
    public const int HiddenOrder = LevelDrawOrder.Ground - 5, RailOrder = LevelDrawOrder.Objects - 5;
    public const int TrapOrder = LevelDrawOrder.Objects, EffectOrder = LevelDrawOrder.ObjectEffects;

    public static AnimationClip Clip(string animation) => PaintedClips.Clip(Set, animation);

    public static SpriteRenderer Still(SceneObject obj, string animation, int order) => LevelArt.Still(obj, Set, animation, order);

    /// <summary>A looping painted animation on one state.</summary>
    public static Animator Looping(SceneObject obj, string animation, int order) => LevelArt.Animated(obj, Set, animation, order);
}
