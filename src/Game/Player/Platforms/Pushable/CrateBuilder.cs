using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

/// <summary>
/// A wooden crate that falls, lands, rides moving platforms (their carry trigger takes it as a child) and can be
/// shoved through <see cref="Pushable"/>. Solid to the player on layer "NonTilePlatform", like a free block.
/// </summary>
internal static class CrateBuilder
{
    public const float Side = 0.875f;

    public static SceneObject Build(Vector2 feet)
    {
        var crate = new SceneObject("Pushable") { Tag = "Platform", Layer = GameLayers.NonTilePlatform };
        crate.Transform.Position = new Vector3(feet, 0f);
        var body = crate.AddComponent<Body2D>();
        body.Type = BodyType.Dynamic;
        body.Friction = 0.6f;
        var box = crate.AddComponent<BoxCollider>();
        box.Size = new Vector2(Side);
        box.Offset = new Vector2(0f, Side / 2f);
        crate.AddComponent<Pushable>();
        var art = crate.AddComponent<SpriteRenderer>();
        art.Sprite = CrateArt.Sprite;
        art.SortingOrder = LevelDrawOrder.Objects;
        return crate;
    }
}
