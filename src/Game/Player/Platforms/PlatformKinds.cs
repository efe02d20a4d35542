using Moonblade.Content.Levels;

/// <summary>The platforms a level may place, each from its own folder; their behaviours sit with the player's movers.</summary>
public static class PlatformKinds
{
    public static readonly IReadOnlyList<LevelObjectKind> All =
    [
        MovingPlatformKind.Kind,
        ChainPlatformKind.Kind,
        NonTilePlatformKind.Kind,
    ];
}
