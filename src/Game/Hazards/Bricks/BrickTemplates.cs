using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// The crumbling brick, one tile with its origin at its centre: solid to stand on ("NonTilePlatform", tagged
/// "Platform"), with a trigger over it reaching a little above its top that feels the player's feet.
/// </summary>
public static class BrickTemplates
{
    public const string Brick = "BreakingBrick", Crumble = "BrickCrumble";
    private static readonly Vector2[] Feel = [new(-0.49f, -0.5f), new(0.49f, -0.5f), new(0.49f, 0.62f), new(-0.49f, 0.62f)];

    public static readonly HazardKind Kind = new("Bricks",
        new Dictionary<string, Func<GameTemplates, SceneObject>>
        {
            [Brick] = BuildBrick,
            [Crumble] = BuildCrumble,
        },
        BrickPainter.Paint, BrickSounds.All);

    private static SceneObject BuildBrick(GameTemplates templates)
    {
        var root = new SceneObject(Brick) { Layer = GameLayers.NonTilePlatform, Tag = "Platform" };
        HazardArt.Still(root, BrickPainter.Solid, HazardArt.TrapOrder);
        root.AddComponent<Animator>().Controller = BrickAnimator.Controller;
        root.AddComponent<BoxCollider>().Size = Vector2.One;
        var feel = root.AddComponent<PolygonCollider>();
        feel.IsTrigger = true;
        feel.SetPoints(Feel);
        root.AddComponent<Platform>();
        root.AddComponent<AudioSource>();
        root.AddComponent<AnimationSound>();
        root.AddComponent<BreakingBrick>().Effect = templates.Get<PoolObject>(Crumble);
        return root;
    }

    private static SceneObject BuildCrumble(GameTemplates templates)
    {
        SceneObject crumble = HazardEffects.Painted(Crumble, HazardArt.Set, BrickPainter.Crumble, HazardSounds.Shared.Get(BrickSounds.Crumble));
        HazardEffects.Spray(crumble, ArtPalette.Sand[2].ToColor(), ArtPalette.Dust[2].ToColor().WithAlpha(0f), 12, 2.5f, 120f, -90f);
        return crumble;
    }

    /// <summary>A crumbling brick filling the tile whose bottom-left corner is <paramref name="cell"/>.</summary>
    public static BreakingBrick Make(Scene scene, Vector2 cell) =>
        HazardParts.Place(scene, Brick, cell + new Vector2(0.5f, 0.5f)).GetComponent<BreakingBrick>()!;
}
