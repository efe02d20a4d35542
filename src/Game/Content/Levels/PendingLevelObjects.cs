using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

namespace Moonblade.Content.Levels;

// PENDING(branch platforms): the moving and chain platforms come from the platform helper's factories. Until they
// land, each platform is a still deck where it starts (the first waypoint; the board at the end of the chain), so the
// level can be looked at and the rest of it played; a route that needs the platform to move cannot be finished yet.
public static class PendingLevelObjects
{
    private const string Objects = "objects";

    public static void MovingPlatform(LevelObjectPlacement p) =>
        StillDeck(p, p.Points[0], p.Float("width"), p.Float("height"), "moving_platform_slice");

    public static void ChainPlatform(LevelObjectPlacement p) =>
        StillDeck(p, p.Point - new Vector2(0f, p.Float("chainLength")), p.Float("width"), 0.5f, "chain_board");

    // The deck's top centre sits on the point.
    private static void StillDeck(LevelObjectPlacement p, Vector2 topCentre, float width, float height, string picture)
    {
        Log.Warning($"{p.Object.Class} {p.Object.Id} stands still: moving platforms are not built yet.");
        SceneObject deck = p.Scene.CreateObject(p.Object.Name.Length > 0 ? p.Object.Name : $"{p.Object.Class} {p.Object.Id}");
        deck.Tag = "Platform";
        deck.Layer = GameLayers.MovingPlatform;
        deck.Transform.Position = new Vector3(topCentre, 0f);
        var box = deck.AddComponent<BoxCollider>();
        box.Size = new Vector2(width, height);
        box.Offset = new Vector2(0f, -height / 2f);
        SpriteRenderer sprite = LevelArt.Still(deck, Objects, picture, LevelDrawOrder.Objects);
        sprite.DrawMode = DrawMode.Sliced;
        sprite.Size = new Vector2(width, MathF.Max(height, 0.5f));
    }
}
