using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>
/// The crumbling brick, one tile with its origin at its centre: solid to stand on ("NonTilePlatform", tagged
/// "Platform"), with a trigger over it reaching a little above its top that feels the player's feet.
/// </summary>
public static class BrickKind
{
    public const string Brick = "BreakingBrick", Crumble = "BrickCrumble";
    private static readonly Vector2[] Feel = [new(-0.49f, -0.5f), new(0.49f, -0.5f), new(0.49f, 0.62f), new(-0.49f, 0.62f)];

    public static readonly LevelObjectKind Kind = new(Brick, TiledObjectShape.Rectangle, Color32.FromHex("#e0b060"),
        "Crumbling bricks filling the rectangle's tiles: two seconds underfoot and one gives way, to come back two seconds later.")
    {
        Place = p => Fill(p.Scene, p.Foot - new Vector2(p.Size.X / 2f, 0f), p.Size),
        Templates = [new(Brick, BuildBrick), new(Crumble, BuildCrumble)],
        Art = BrickPainter.Paint,
        Sounds = BrickSounds.All,
    };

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
        SceneObject crumble = HazardEffects.Painted(Crumble, HazardArt.Set, BrickPainter.Crumble, BrickSounds.Crumble.Clip);
        HazardEffects.Spray(crumble, ArtPalette.Sand[2].ToColor(), ArtPalette.Dust[2].ToColor().WithAlpha(0f), 12, 2.5f, 120f, -90f);
        return crumble;
    }

    /// <summary>A brick in every whole tile of the area whose bottom-left corner is <paramref name="bottomLeft"/>.</summary>
    public static void Fill(Scene scene, Vector2 bottomLeft, Vector2 size)
    {
        for (int y = 0; y < (int)MathF.Round(size.Y); y++)
            for (int x = 0; x < (int)MathF.Round(size.X); x++)
                Make(scene, bottomLeft + new Vector2(x, y));
    }

    /// <summary>A crumbling brick filling the tile whose bottom-left corner is <paramref name="cell"/>.</summary>
    public static BreakingBrick Make(Scene scene, Vector2 cell) =>
        HazardParts.Place(scene, Brick, cell + new Vector2(0.5f, 0.5f)).GetComponent<BreakingBrick>()!;
}
