/*
 * Describes the level's exit gate to the level loader. Build assembles the template from a
 * trigger, the animated gate picture, a glow and the LevelEnd component; Place sets it on the
 * map's rectangle and copies the level index into that component.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>The glowing gate that completes the level.</summary>
public static class LevelEndKind
{
    public const string Template = "LevelEnd";

    private static readonly Color GateGlow = Color.FromHex("#9fc8ff");

    /// <summary>
    /// Has no default value, and the minimum is 0 because LevelEnd uses the number as a list index.
    /// </summary>
    public static readonly LevelProperty<int> CurrentLevel = LevelProperty.Int("currentLevel", null, min: 0);

    public static readonly LevelObjectKind Kind = new(Template, TiledObjectShape.Rectangle, Color32.FromHex("#c060ff"),
        "The gate at the bottom centre of its trigger rectangle; walking in completes the level.")
    {
        Properties = [CurrentLevel],
        Place = Place,
        StandsOnGround = true,
        Templates = [new(Template, Build)],
        Art = () => [LevelGatePainter.Paint()],
        PreviewMark = PreviewMarks.AreaWithFoot,
        PreviewLabel = obj => "END " + obj.Properties.GetInt(CurrentLevel.Name, -1),
    };

    private static void Place(LevelObjectPlacement p) =>
        p.PlaceOnTriggerArea(Template).GetComponent<LevelEnd>()!.currentLevel = p.Get(CurrentLevel);

    private static SceneObject Build(GameTemplates templates)
    {
        var root = new SceneObject(Template);
        TemplateParts.Trigger(root, new Vector2(2f, 3f));
        // The name must match the one LevelGatePainter gives its animation. The child sits at the
        // root's origin because the picture's pivot is its bottom centre.
        LevelArt.Animated(TemplateParts.Child(root, "Gate", Vector3.Zero), LevelObjectArt.Set, "level_gate", LevelDrawOrder.Objects);
        var light = TemplateParts.Child(root, "Glow", new Vector3(0f, 1.4f, 0f)).AddComponent<PointLight2D>();
        light.Color = GateGlow;
        light.InnerRadius = 0.8f;
        light.OuterRadius = 4.5f;
        // Goes on the root beside the trigger, whose contacts it handles, and where Place looks
        // for it.
        root.AddComponent<LevelEnd>();
        return root;
    }
}
