using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

/// <summary>
/// A board hung from an anchor on two chains that end at its rings. The board is a <see cref="ChainPlatform"/>
/// on layer "MovingPlatform" (never wall-jumped or climbed), swung by <see cref="ChainSwing"/>.
/// </summary>
internal static class ChainPlatformBuilder
{
    public const float MinChain = 0.5f, MaxChain = 16f, MinWidth = 1f, MaxWidth = 8f, MaxAngle = 45f, MinPeriod = 0.5f, MaxPeriod = 20f;

    private const float PixelsPerUnit = 32f;
    /// <summary>The board picture: rings on top, the plank 5 pixels down, ring centres 6.5 pixels in from each end.</summary>
    private const float PlankTop = 5f / PixelsPerUnit, PlankHeight = PlatformTilePainter.PlankHeight / PixelsPerUnit, RingInset = 6.5f / PixelsPerUnit;
    private const float LinkWidth = ChainPainter.LinkWidth / PixelsPerUnit;
    /// <summary>The ends of the board picture, kept whole when it is stretched to a width.</summary>
    private const int BoardEnd = 12;

    private static readonly Lazy<Sprite> SlicedBoard = new(() =>
    {
        Sprite board = GameArt.Shared.Sprite("objects", "chain_board");
        return new Sprite("chain_board_sliced", board.Texture, board.Region, board.PivotPixels, board.PixelsPerUnit)
        {
            Border = new Vector4(BoardEnd, 0f, BoardEnd, 0f),
        };
    });

    public static SceneObject Build(Vector2 anchor, float chainLength, float width, float swingAngle, float swingPeriod)
    {
        chainLength = PlatformValue.Within("chainLength", chainLength, MinChain, MaxChain);
        width = PlatformValue.Within("width", width, MinWidth, MaxWidth);
        swingAngle = PlatformValue.Within("swingAngle", swingAngle, 0f, MaxAngle);
        swingPeriod = PlatformValue.Within("swingPeriod", swingPeriod, MinPeriod, MaxPeriod);

        var root = new SceneObject("ChainPlatform");
        root.Transform.Position = new Vector3(anchor, 0f);
        var swing = root.AddComponent<ChainSwing>();
        swing.chainLength = chainLength;
        swing.swingAngle = swingAngle;
        swing.swingPeriod = swingPeriod;

        float hook = width / 2f - RingInset;
        foreach (float x in new[] { -hook, hook }) swing.chains.Add(Chain(root, x, chainLength));
        swing.board = Board(root, chainLength, width).Transform;
        return root;
    }

    private static Transform Chain(SceneObject root, float x, float chainLength)
    {
        var chain = new SceneObject(x < 0f ? "Chain Left" : "Chain Right");
        chain.SetParent(root, keepWorldPose: false);
        chain.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var data = chain.AddComponent<Chain>();
        data.chainSprite = GameArt.Shared.Sprite("objects", "chain_link");
        var links = chain.AddComponent<SpriteRenderer>();
        links.Sprite = data.chainSprite;
        links.DrawMode = DrawMode.Tiled;
        // Down to the middle of the ring, which sits over the plank.
        links.Size = new Vector2(LinkWidth, chainLength - PlankTop / 2f);
        // Behind the board it holds.
        links.SortingOrder = LevelDrawOrder.Objects - 1;
        return chain.Transform;
    }

    private static SceneObject Board(SceneObject root, float chainLength, float width)
    {
        var board = new SceneObject("Board") { Tag = "Platform", Layer = GameLayers.MovingPlatform };
        board.SetParent(root, keepWorldPose: false);
        board.Transform.LocalPosition = new Vector3(0f, -chainLength, 0f);
        board.AddComponent<Body2D>().Type = BodyType.Kinematic;
        var box = board.AddComponent<BoxCollider>();
        box.Size = new Vector2(width, PlankHeight);
        box.Offset = new Vector2(0f, -PlankHeight / 2f);
        board.AddComponent<Platform>();
        board.AddComponent<ChainPlatform>();

        var art = new SceneObject("Art");
        art.SetParent(board, keepWorldPose: false);
        art.Transform.LocalPosition = new Vector3(0f, PlankTop, 0f);
        var picture = art.AddComponent<SpriteRenderer>();
        picture.Sprite = SlicedBoard.Value;
        picture.DrawMode = DrawMode.Sliced;
        picture.Size = new Vector2(width, SlicedBoard.Value.WorldSize.Y);
        picture.SortingOrder = LevelDrawOrder.Objects;
        return board;
    }
}
