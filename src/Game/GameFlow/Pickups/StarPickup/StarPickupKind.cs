/*
 * Describes the star pack to the level system: how a map point places it, and the template, art
 * and sound it needs. Build assembles the object and gives its StarPickup the shared sparkle and
 * the recipe's clip.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A pack of throwing stars, taken once.</summary>
public static class StarPickupKind
{
    public const string Template = "StarPickup";

    public static readonly LevelObjectKind Kind = new(Template, TiledObjectShape.Point, Color32.FromHex("#60d0ff"),
        "A pack of throwing stars centred on the point.")
    {
        Place = p => p.Place(Template, p.Point),
        Templates = [new(Template, Build)],
        Art = () => [StarPackPainter.Paint()],
        Sounds = [StarPackSound.Recipe],
    };

    private static SceneObject Build(GameTemplates templates)
    {
        var root = new SceneObject(Template) { Layer = GameLayers.Pickup };
        // The frames have their origin at the bottom, so the picture is lowered to centre it on
        // the point. The name must match StarPackPainter's animation.
        LevelArt.Animated(TemplateParts.Child(root, "Pack", new Vector3(0f, -0.3f, 0f)), LevelObjectArt.Set, "star_pack", LevelDrawOrder.Objects);
        TemplateParts.Trigger(root, new Vector2(0.8f, 0.8f));
        var pickup = root.AddComponent<StarPickup>();
        pickup.pickupEffect = templates.Get<PoolObject>(PickupTemplates.PickupSparkle);
        pickup.audioClip = StarPackSound.Recipe.Clip;
        return root;
    }
}
