using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

// The backdrop behind every level: the starry sky and the moon held to the screen, three strips of mountains,
// hills and trees sliding past at their own speeds, and a few clouds drifting across.
public static class NightBackground
{
    private const string Set = "background";
    // The painted strips are one view wide (640 px at 32 px a unit).
    private const float StripWidth = 20f;
    private const float ViewHalfHeight = 5.625f;

    public static SceneObject Build(Scene scene)
    {
        SceneObject root = scene.CreateObject("Night background");
        Strip(root, "sky", LevelDrawOrder.Sky, follow: 1f);
        Moon(root);
        Strip(root, "mountains_far", LevelDrawOrder.FarMountains, follow: 0.9f);
        Cloud(root, 0, new Vector2(-6f, 3.6f), 0.12f);
        Cloud(root, 1, new Vector2(3f, 2.6f), 0.2f);
        Cloud(root, 2, new Vector2(9f, 4.1f), 0.08f);
        Strip(root, "hills_mid", LevelDrawOrder.Hills, follow: 0.75f);
        Strip(root, "trees_near", LevelDrawOrder.Trees, follow: 0.5f);
        return root;
    }

    // The strip's pivot is its top-left corner: it hangs from the top of the view.
    private static void Strip(SceneObject root, string picture, int order, float follow)
    {
        SpriteRenderer sprite = Picture(root, picture, order);
        sprite.DrawMode = DrawMode.Tiled;
        sprite.Size = new Vector2(StripWidth * 3f, ViewHalfHeight * 2f);
        var layer = sprite.SceneObject.AddComponent<ParallaxLayer>();
        layer.follow = follow;
        layer.screenOffset = new Vector2(-StripWidth / 2f, ViewHalfHeight);
        layer.wrapWidth = follow < 1f ? StripWidth : 0f;
    }

    private static void Moon(SceneObject root)
    {
        SpriteRenderer moon = Picture(root, "moon", LevelDrawOrder.Moon);
        var layer = moon.SceneObject.AddComponent<ParallaxLayer>();
        layer.screenOffset = new Vector2(5.5f, 2.4f);
        var glow = moon.SceneObject.AddComponent<PointLight2D>();
        glow.Color = Color.FromHex("#c8d0ff");
        glow.InnerRadius = 1.5f;
        glow.OuterRadius = 6f;
        glow.Intensity = 0.6f;
    }

    private static void Cloud(SceneObject root, int kind, Vector2 at, float drift)
    {
        SpriteRenderer cloud = Picture(root, $"cloud_{kind}", LevelDrawOrder.Clouds);
        var layer = cloud.SceneObject.AddComponent<ParallaxLayer>();
        layer.follow = 0.85f;
        layer.drift = drift;
        layer.wrapWidth = StripWidth * 1.5f;
        // Wrapped positions run one repeat back from the offset: centre the repeat on the cloud's place.
        layer.screenOffset = at + new Vector2(layer.wrapWidth / 2f, 0f);
    }

    private static SpriteRenderer Picture(SceneObject root, string picture, int order)
    {
        var obj = new SceneObject(picture);
        obj.SetParent(root, keepWorldPose: false);
        return LevelArt.Still(obj, Set, picture, order);
    }
}
