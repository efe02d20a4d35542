using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// A free-standing stone block on layer "NonTilePlatform": stood on and climbed at its ledges (from its own
/// bounds), never slid down or jumped off.
/// </summary>
internal static class BlockBuilder
{
    public const float MinSide = 0.25f, MaxSide = 64f;

    public static SceneObject Build(Vector2 center, Vector2 size)
    {
        size = new Vector2(PlatformValue.Within("width", size.X, MinSide, MaxSide), PlatformValue.Within("height", size.Y, MinSide, MaxSide));
        var block = new SceneObject("NonTilePlatform") { Tag = "Platform", Layer = GameLayers.NonTilePlatform };
        block.Transform.Position = new Vector3(center, 0f);
        block.AddComponent<BoxCollider>().Size = size;
        block.AddComponent<Platform>();
        TerrainBlockArt.Fill(block, TerrainKind.Stone, new Vector2(-size.X / 2f, size.Y / 2f), size);
        return block;
    }
}
