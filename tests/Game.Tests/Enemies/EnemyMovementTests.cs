using System.Numerics;
using Kolvane.Engine.Core;

namespace Game.Tests.Enemies;

public class EnemyMovementTests
{
    // A wall of tiles from x = 16 to 17 between the enemy's side and the player's, and a floor to land on.
    private static readonly string[] Walled =
    [
        "#...............#..............#",
        "#...............#..............#",
        "#...............#..............#",
        "#...............#..............#",
        "#...............#..............#",
        "#...............#..............#",
        "################################",
    ];

    public static TheoryData<string> Kinds => new(SkeletonTemplate.Name, SamuraiTemplate.Name, FireCasterTemplate.Name, ShadowLordTemplate.Name);

    /// <summary>
    /// The enemy sees the player through the wall (its sensors look for the player's layer alone) and goes for him,
    /// dropped from above the floor: it lands on the floor, walks (and lunges) up to the wall and no further.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Enemies_never_walk_through_walls_or_fall_through_floors(string template)
    {
        SceneObject? enemy = null;
        using var s = new EnemyScenario(Walled, new Vector2(18f, 1f), (_, scene) =>
        {
            EnemyScenario.Area(scene, new Vector2(1f, 1f), new Vector2(30f, 5f));
            enemy = EnemyScenario.Place(scene, template, new Vector2(13.5f, 3.5f));
        });
        s.PlayerHealth.invulnerableTime = 60f;
        s.PlayerHealth.TakeDamage(1);
        float halfWidth = enemy!.GetComponent<Kolvane.Engine.Physics.BoxCollider>()!.Size.X / 2f;
        float lowest = float.MaxValue, furthest = float.MinValue;

        for (int frame = 0; frame < 12 * 50; frame++)
        {
            s.Tick();
            Vector3 p = enemy.Transform.Position;
            if (frame > 50) lowest = MathF.Min(lowest, p.Y);
            furthest = MathF.Max(furthest, p.X + halfWidth);
        }

        Assert.InRange(lowest, 0.999f, 1.02f);
        Assert.True(furthest <= 16f, $"the {template} reached x {furthest}");
        // The walkers did press up against the wall; the caster never moves.
        if (template != FireCasterTemplate.Name) Assert.True(furthest > 15.9f, $"the {template} stopped at x {furthest}");
    }
}
