using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Moonblade.Content.Levels;

// Pictures of the level's objects from the painted art: a still sprite, or a looping animation on one state.
public static class LevelArt
{
    public static SpriteRenderer Still(SceneObject obj, string set, string animation, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameArt.Shared.Sprite(set, animation);
        renderer.SortingOrder = order;
        return renderer;
    }

    public static Animator Animated(SceneObject obj, string set, string animation, int order)
    {
        Still(obj, set, animation, order);
        var animator = obj.AddComponent<Animator>();
        var controller = new AnimationController(animation);
        controller.AddState(animation, PaintedClips.Clip(set, animation));
        animator.Controller = controller;
        return animator;
    }
}
