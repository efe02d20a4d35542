/*
 * Describes the lantern to the level loader as a point object with two map properties. Build makes
 * the template, a still picture with a child light and its flicker. Place puts a lantern at the
 * map point and passes it to Light, which applies the radius and flicker chosen for that lantern.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A hanging paper lantern that lights its corner of the level with a flickering glow; only for looks.</summary>
public static class LanternKind
{
    public const string Template = "Lantern";

    private static readonly Color Glow = Color.FromHex("#ff9a40");

    /// <summary>
    /// The lower limit of 0.5 keeps the outer radius above the inner radius of 0.4 that Build sets.
    /// </summary>
    public static readonly LevelProperty<float> Radius = LevelProperty.Float("radius", 3f, 0.5f, 10f);
    public static readonly LevelProperty<bool> Flicker = LevelProperty.Flag("flicker", true);

    public static readonly LevelObjectKind Kind = new(Template, TiledObjectShape.Point, Color32.FromHex("#ff9a40"),
        "A paper lantern hanging from the point, with a warm light of the given radius that flickers like a flame.")
    {
        Properties = [Radius, Flicker],
        Place = p => Light(p.Place(Template, p.Point), p.Get(Radius), p.Get(Flicker)),
        Templates = [new(Template, Build)],
        Art = LanternPainter.Paint,
    };

    private static SceneObject Build(GameTemplates templates)
    {
        var root = new SceneObject(Template);
        LevelArt.Still(root, LevelObjectArt.Set, "lantern", LevelDrawOrder.Objects);
        // The root is the cord's top, so the light hangs half a unit lower, towards the paper
        // body.
        SceneObject glow = TemplateParts.Child(root, "Light", new Vector3(0f, -0.5f, 0f));
        var light = glow.AddComponent<PointLight2D>();
        light.Color = Glow;
        light.InnerRadius = 0.4f;
        glow.AddComponent<LightFlicker>();
        return root;
    }

    // The flicker reads the radius when it starts, so the placed radius goes in first.
    private static SceneObject Light(SceneObject lantern, float radius, bool flicker)
    {
        // Includes inactive objects, so the light is found even while the lantern is switched off;
        // it sits on the child, not the root.
        lantern.GetComponentInChildren<PointLight2D>(includeInactive: true)!.OuterRadius = radius;
        lantern.GetComponentInChildren<LightFlicker>(includeInactive: true)!.Enabled = flicker;
        return lantern;
    }
}
