using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// A movement playground built by code: floors, a step, a ledge, a wall-jump shaft, a shelf, a free block and a
/// training dummy, with the player and the camera rig. Arrows or A/D run, S crouches, Space jumps, J strikes, K throws.
/// </summary>
public static class PlayerSandboxScene
{
    public const string Name = "PlayerSandbox";

    public static void Build(Scene scene)
    {
        scene.CreateObject("Pool").AddComponent<PoolManager>();
        TileSketch.Build(scene, SandboxSketch.Rows(), drawn: true);
        AddBlock(scene);
        AddDummy(scene);
        Spawn(scene, SandboxSketch.Spawn, new WorldRect(Vector2.Zero, new Vector2(SandboxSketch.Width, SandboxSketch.Height)));
    }

    /// <summary>The player at its feet position (raised by the skin) and the rig following it inside the bounds.</summary>
    public static SceneObject Spawn(Scene scene, Vector2 feet, WorldRect bounds)
    {
        GameTemplates templates = GameTemplates.Current;
        SceneObject template = templates.Get(PlayerTemplates.Player);
        float skin = template.GetComponent<Controller2D>()!.skinWidth;
        SceneObject player = TileSketch.Place(scene, template, feet + new Vector2(0f, skin));
        var rig = TileSketch.Place(scene, templates.Get(CameraTemplates.CameraRig), feet).GetComponent<CameraRig>()!;
        rig.Bounds = bounds;
        rig.Target = player.Transform;
        return player;
    }

    private static void AddBlock(Scene scene)
    {
        (Vector2 min, Vector2 max) = SandboxSketch.Block;
        var block = scene.CreateObject("Block");
        block.Layer = GameLayers.NonTilePlatform;
        block.Transform.Position = new Vector3((min + max) * 0.5f, 0f);
        block.AddComponent<BoxCollider>().Size = max - min;
        var look = block.AddComponent<SpriteRenderer>();
        look.Sprite = GameArt.Shared.Sprite("tiles", "stone_0");
        look.DrawMode = DrawMode.Tiled;
        look.Size = max - min;
    }

    private static void AddDummy(Scene scene)
    {
        var dummy = TileSketch.Place(scene, GameTemplates.Current.Get(TrainingDummyKind.Template), SandboxSketch.Dummy);
        dummy.Name = "Training dummy";
    }
}
