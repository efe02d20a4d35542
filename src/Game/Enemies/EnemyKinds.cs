using Moonblade.Content.Levels;

/// <summary>The enemies a level may place, each from its own folder.</summary>
public static class EnemyKinds
{
    public static readonly IReadOnlyList<LevelObjectKind> All =
    [
        TrainingDummyKind.Kind,
        SkeletonKind.Kind,
        SamuraiKind.Kind,
        FireCasterKind.Kind,
        ShadowLordKind.Kind,
        TeleportPositionsKind.Kind,
        ActiveAreaKind.Kind,
    ];
}
