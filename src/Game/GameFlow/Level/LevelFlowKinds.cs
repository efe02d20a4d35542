using Moonblade.Content.Levels;

/// <summary>The objects that shape a level's run: where it starts, where it respawns, where it ends, its tips, and the lanterns that light the way.</summary>
public static class LevelFlowKinds
{
    public static readonly IReadOnlyList<LevelObjectKind> All =
    [
        PlayerStartKind.Kind,
        CheckPointKind.Kind,
        LevelEndKind.Kind,
        TutorialTipKind.Kind,
        LanternKind.Kind,
    ];
}
