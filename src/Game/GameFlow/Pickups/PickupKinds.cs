using Moonblade.Content.Levels;

/// <summary>The pickups a level may place, each from its own folder.</summary>
public static class PickupKinds
{
    public static readonly IReadOnlyList<LevelObjectKind> All =
    [
        CoinKind.Kind,
        StarPickupKind.Kind,
        TreasurePickupKind.Kind,
        HourglassPickupKind.Kind,
    ];
}
