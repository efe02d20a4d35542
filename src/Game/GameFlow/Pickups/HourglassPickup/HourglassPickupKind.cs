/*
 * Describes the hourglass to the level loader and builds its template. Place asks for the template
 * by name, and Build assembles it from the painter's animation, the sound's clip and the shared
 * sparkle. Trigger, light and HourglassPickup sit on the root with the sprite as its child, so
 * when the pickup switches its own object off or on, all of them go and return together.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>An hourglass that gives back time, glowing softly.</summary>
public static class HourglassPickupKind
{
    public const string Template = "HourglassPickup";

    private static readonly Color Glow = Color.FromHex("#9fc8ff");

    public static readonly LevelObjectKind Kind = new(Template, TiledObjectShape.Point, Color32.FromHex("#f0f0a0"),
        "An hourglass centred on the point that gives back time; it comes back after each death.")
    {
        Place = p => p.Place(Template, p.Point),
        Templates = [new(Template, Build)],
        Art = () => [HourglassPainter.Paint()],
        Sounds = [HourglassSound.Recipe],
    };

    private static SceneObject Build(GameTemplates templates)
    {
        var root = new SceneObject(Template) { Layer = GameLayers.Pickup };
        // The frames are anchored at their foot, so the child sits lower to bring the glass around
        // the root, where the trigger and light are. The name must match the one HourglassPainter
        // gives its animation.
        LevelArt.Animated(TemplateParts.Child(root, "Glass", new Vector3(0f, -0.37f, 0f)), LevelObjectArt.Set, "hourglass", LevelDrawOrder.Objects);
        TemplateParts.Trigger(root, new Vector2(0.7f, 0.9f));
        var light = root.AddComponent<PointLight2D>();
        light.Color = Glow;
        light.OuterRadius = 1.5f;
        // Its playerEvent is left unset here, so a pickup raises its event on
        // PlayerEvent.Instance.
        var pickup = root.AddComponent<HourglassPickup>();
        pickup.pickupEffect = templates.Get<PoolObject>(PickupTemplates.PickupSparkle);
        pickup.audioClip = HourglassSound.Recipe.Clip;
        return root;
    }
}
