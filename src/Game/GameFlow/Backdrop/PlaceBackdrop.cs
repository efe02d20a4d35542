using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

// The backdrop behind a level: the sky (and the moon, where the place has one) held to the screen, three strips
// sliding past at their own speeds, and a few clouds drifting across where the place is open to the sky.
public static class PlaceBackdrop
{
    // The painted strips are one view wide (640 px at 32 px a unit).
    private const float StripWidth = 20f;
    private const float ViewHalfHeight = 5.625f;

    public static SceneObject Build(Scene scene, BackdropStyle style)
    {
        SceneObject root = scene.CreateObject("Backdrop");
        string set = style.ArtSet;
        Strip(root, set, "sky", LevelDrawOrder.Sky, follow: 1f);
        if (style.HasMoon) Moon(root, set);
        Strip(root, set, "far", LevelDrawOrder.FarMountains, follow: 0.9f);
        if (style.HasClouds)
        {
            Cloud(root, set, 0, new Vector2(-6f, 3.6f), 0.12f);
            Cloud(root, set, 1, new Vector2(3f, 2.6f), 0.2f);
            Cloud(root, set, 2, new Vector2(9f, 4.1f), 0.08f);
        }
        Strip(root, set, "mid", LevelDrawOrder.Hills, follow: 0.75f);
        Strip(root, set, "near", LevelDrawOrder.Trees, follow: 0.5f);
        return root;
    }

    // The strip's pivot is its top-left corner: it hangs from the top of the view.
    private static void Strip(SceneObject root, string set, string picture, int order, float follow)
    {
        SpriteRenderer sprite = Picture(root, set, picture, order);
        sprite.DrawMode = DrawMode.Tiled;
        sprite.Size = new Vector2(StripWidth * 3f, ViewHalfHeight * 2f);
        var layer = sprite.SceneObject.AddComponent<ParallaxLayer>();
        layer.follow = follow;
        layer.screenOffset = new Vector2(-StripWidth / 2f, ViewHalfHeight);
        layer.wrapWidth = follow < 1f ? StripWidth : 0f;
    }

    private static void Moon(SceneObject root, string set)
    {
        SpriteRenderer moon = Picture(root, set, "moon", LevelDrawOrder.Moon);
        var layer = moon.SceneObject.AddComponent<ParallaxLayer>();
        layer.screenOffset = new Vector2(5.5f, 2.4f);
        var glow = moon.SceneObject.AddComponent<PointLight2D>();
        glow.Color = Color.FromHex("#c8d0ff");
        glow.InnerRadius = 1.5f;
        glow.OuterRadius = 6f;
        glow.Intensity = 0.6f;
    }

    private static void Cloud(SceneObject root, string set, int kind, Vector2 at, float drift)
    {
        SpriteRenderer cloud = Picture(root, set, $"cloud_{kind}", LevelDrawOrder.Clouds);
        var layer = cloud.SceneObject.AddComponent<ParallaxLayer>();
        layer.follow = 0.85f;
        layer.drift = drift;
        layer.wrapWidth = StripWidth * 1.5f;
        // Wrapped positions run one repeat back from the offset: centre the repeat on the cloud's place.
        layer.screenOffset = at + new Vector2(layer.wrapWidth / 2f, 0f);
    }

    private static SpriteRenderer Picture(SceneObject root, string set, string picture, int order)
    {
        var obj = new SceneObject(picture);
        obj.SetParent(root, keepWorldPose: false);
        return LevelArt.Still(obj, set, picture, order);
    }
}
