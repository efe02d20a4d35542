using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// Every platform kind side by side, with stand-in riders: a free block with a crate, a platform in each mode,
/// a moving wall that shoves a rider along the floor, and a swinging chain board that carries one named "Player".
/// </summary>
public static class PlatformShowcaseScene
{
    public const string Name = "PlatformShowcase";

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.Transform.Position = new Vector3(10f, 5.625f, 0f);
        camera.Background = new Color(0.08f, 0.09f, 0.2f);

        Solid(scene, "Floor", new Vector2(-1f, 1f), new Vector2(22f, 1f));
        Solid(scene, "Beam", new Vector2(3f, 11.25f), new Vector2(6f, 0.75f));

        PlatformTemplates.MakeNonTilePlatform(scene, new Vector2(1.5f, 2f), new Vector2(2f, 2f));
        PlatformTemplates.MakePushable(scene, new Vector2(1.5f, 3.2f));

        PlatformTemplates.MakeMovingPlatform(scene, [new(5f, 3f), new(8f, 3f), new(8f, 5.5f)], 2.5f, 0.5f, 2f, PlatformMode.Loop);
        Rider(scene, "Rider", new Vector2(5f, 3.1f));
        PlatformTemplates.MakeMovingPlatform(scene, [new(11f, 2.5f), new(11f, 7f)], 2f, 0.5f, 2f, PlatformMode.PingPong);
        Rider(scene, "Rider", new Vector2(11f, 2.6f));
        PlatformTemplates.MakeMovingPlatform(scene, [new(13.5f, 8f), new(16.5f, 8f)], 2f, 0.5f, 1.5f, PlatformMode.Once);
        PlatformTemplates.MakePushable(scene, new Vector2(13.5f, 8.1f));

        PlatformTemplates.MakeMovingPlatform(scene, [new(19.5f, 4f), new(15.5f, 4f)], 1f, 3f, 1.5f, PlatformMode.PingPong);
        Rider(scene, "Rider", new Vector2(15.8f, 1f));

        PlatformTemplates.MakeChainPlatform(scene, new Vector2(6f, 10.5f), 4f, 3f, 25f, 3f);
        Rider(scene, "Player", new Vector2(6f, 7.5f));
    }

    private static void Solid(Scene scene, string name, Vector2 topLeft, Vector2 size)
    {
        SceneObject o = scene.CreateObject(name);
        o.Tag = "Ground";
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3(topLeft, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = new Vector2(size.X / 2f, -size.Y / 2f);
        TerrainBlockArt.Fill(o, TerrainKind.Stone, Vector2.Zero, size);
    }

    private static void Rider(Scene scene, string name, Vector2 feet)
    {
        SceneObject o = scene.CreateObject(name);
        // Tagged as the player is, so decks carry it by their rays and never also take it as a child.
        o.Tag = "Player";
        o.Layer = GameLayers.Player;
        o.Transform.Position = new Vector3(feet, 0f);
        o.AddComponent<Body2D>().Type = BodyType.Kinematic;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.7f, 1.4f);
        box.Offset = new Vector2(0f, 0.7f);
        o.AddComponent<Controller2D>().collisionMask = EngineRuntime.Current.Layers.Mask("Ground", "NonTilePlatform", "MovingPlatform");
        o.AddComponent<ShowcaseRider>();
        var art = o.AddComponent<SpriteRenderer>();
        art.Sprite = GameArt.Shared.Sprite("ninja", "idle");
            }
}
