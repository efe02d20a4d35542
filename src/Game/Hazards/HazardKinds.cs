using Moonblade.Content.Levels;

/// <summary>The traps and breakables a level may place, each from its own folder.</summary>
public static class HazardKinds
{
    public static readonly IReadOnlyList<LevelObjectKind> All =
    [
        BladeKind.Kind,
        JavelinKind.Kind,
        SpikeKind.Kind,
        SawKind.Kind,
        ArrowWheelKind.Kind,
        TurretKind.Kind,
        BombThrowerKind.Kind,
        FlameKind.Kind,
        BreakableKind.Kind,
        BrickKind.Kind,
    ];
}
