using Moonblade.Content.Levels;

/// <summary>The objects that shape a level's run: where it starts, where it respawns, where it ends, and its tips.</summary>
public static class LevelFlowKinds
{
    public static readonly IReadOnlyList<LevelObjectKind> All =
    [
        PlayerStartKind.Kind,
        CheckPointKind.Kind,
        LevelEndKind.Kind,
        TutorialTipKind.Kind,
    ];
}
