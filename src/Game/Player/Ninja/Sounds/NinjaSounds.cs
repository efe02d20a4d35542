/// <summary>
/// The ninja's sounds: three variants each of walking and running steps, the jumps, landing, wall kick and ledge
/// climb, the four strokes of the blade combo, the stars, the blade's hit and an enemy's cry, hurt and death.
/// </summary>
public static class NinjaSounds
{
    public static readonly IReadOnlyList<SoundRecipe> WalkSteps = Steps("WalkStep", running: false);
    public static readonly IReadOnlyList<SoundRecipe> RunSteps = Steps("RunStep", running: true);
    public static readonly SoundRecipe Jump = SoundRecipe.Effect("Jump", MovementSounds.Jump);
    public static readonly SoundRecipe DoubleJump = SoundRecipe.Effect("DoubleJump", MovementSounds.DoubleJump);
    public static readonly SoundRecipe Land = SoundRecipe.Effect("Land", MovementSounds.Land);
    public static readonly SoundRecipe WallJump = SoundRecipe.Effect("WallJump", MovementSounds.WallJump);
    public static readonly SoundRecipe LedgeClimb = SoundRecipe.Effect("LedgeClimb", MovementSounds.LedgeClimb);

    /// <summary>The strokes of the blade combo, in order.</summary>
    public static readonly IReadOnlyList<SoundRecipe> SwordSwings =
    [
        .. Enumerable.Range(0, CombatSounds.SwingCount)
            .Select(stroke => SoundRecipe.Effect($"SwordSwing{stroke + 1}", () => CombatSounds.SwordSwing(stroke))),
    ];

    public static readonly SoundRecipe StarThrow = SoundRecipe.Effect("StarThrow", CombatSounds.StarThrow);
    public static readonly SoundRecipe StarHit = SoundRecipe.Effect("StarHit", CombatSounds.StarHit);
    public static readonly SoundRecipe BladeHit = SoundRecipe.Effect("BladeHit", CombatSounds.BladeHit);
    public static readonly SoundRecipe PlayerHurt = SoundRecipe.Effect("PlayerHurt", CombatSounds.PlayerHurt);
    public static readonly SoundRecipe PlayerDeath = SoundRecipe.Effect("PlayerDeath", CombatSounds.PlayerDeath);
    public static readonly SoundRecipe EnemyHurt = SoundRecipe.Effect("EnemyHurt", CombatSounds.EnemyHurt);

    public static readonly IReadOnlyList<SoundRecipe> All =
    [
        .. WalkSteps, .. RunSteps, Jump, DoubleJump, Land, WallJump, LedgeClimb,
        .. SwordSwings, StarThrow, StarHit, BladeHit, PlayerHurt, PlayerDeath, EnemyHurt,
    ];

    private static IReadOnlyList<SoundRecipe> Steps(string name, bool running) =>
    [
        .. Enumerable.Range(0, MovementSounds.StepVariantCount)
            .Select(variant => SoundRecipe.Effect($"{name}{variant + 1}", () => MovementSounds.Footstep(running, variant))),
    ];
}
