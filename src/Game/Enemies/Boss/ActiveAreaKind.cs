/*
 * Declares the level object for the boss's arena and builds its template, a trigger box whose
 * ActiveArea component sets and clears the shared flag.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A rectangle that wakes the boss while the player is inside it: a boss's arena.</summary>
public static class ActiveAreaKind
{
    public const string Template = "ActiveArea";

    /// <summary>
    /// One constant names the kind, the template it places and the template it registers, so the
    /// three cannot drift apart.
    /// </summary>
    public static readonly LevelObjectKind Kind = new(Template, TiledObjectShape.Rectangle, Color32.FromHex("#6030c0"),
        "While the player is inside the rectangle, the boss fights.")
    {
        Place = p => p.PlaceOnTriggerArea(Template),
        Templates = [new(Template, Build)],
    };

    private static SceneObject Build(GameTemplates templates)
    {
        var root = new SceneObject(Template);
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Build is not told the level's rectangle, so the template's box is one unit square.
        box.Size = Vector2.One;
        root.AddComponent<ActiveArea>();
        return root;
    }
}
