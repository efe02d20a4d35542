/*
 * Gives each physics layer a fixed number and a name, and switches off collisions between chosen
 * pairs. Configure is the entry point: it passes the runtime's layer table to Define and the
 * physics module's matrix to SetCollisions, so the physics module must be available by then. Both
 * steps use the same constants.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>The game's physics layers and which of them touch, declared once at start-up.</summary>
public static class GameLayers
{
    /// <summary>
    /// These numbers index both the layer table and the collision matrix, so each must stay unique.
    /// </summary>
    public const int Default = 0;
    public const int Ground = 1;
    public const int NonTilePlatform = 2;
    public const int MovingPlatform = 3;
    public const int Player = 4;
    public const int Enemy = 5;
    public const int PlayerAttack = 6;
    public const int EnemyAttack = 7;
    public const int Pickup = 8;
    public const int Trap = 9;
    public const int Projectile = 10;

    public static void Configure(EngineRuntime runtime)
    {
        Define(runtime.Layers);
        SetCollisions(runtime.Module<PhysicsWorld>().Matrix);
    }

    public static void Define(LayerTable layers)
    {
        layers.Define(Default, "Default");
        layers.Define(Ground, "Ground");
        layers.Define(NonTilePlatform, "NonTilePlatform");
        layers.Define(MovingPlatform, "MovingPlatform");
        layers.Define(Player, "Player");
        layers.Define(Enemy, "Enemy");
        layers.Define(PlayerAttack, "PlayerAttack");
        layers.Define(EnemyAttack, "EnemyAttack");
        layers.Define(Pickup, "Pickup");
        layers.Define(Trap, "Trap");
        layers.Define(Projectile, "Projectile");
    }

    /// <summary>Nobody hits their own side; loot ignores enemies and itself so drops land and spread freely.</summary>
    public static void SetCollisions(CollisionMatrix matrix)
    {
        matrix.Set(PlayerAttack, Player, false);
        matrix.Set(PlayerAttack, PlayerAttack, false);
        matrix.Set(EnemyAttack, Enemy, false);
        matrix.Set(EnemyAttack, EnemyAttack, false);
        matrix.Set(Pickup, Enemy, false);
        matrix.Set(Pickup, Pickup, false);
        // Projectiles have one layer whoever fires them, so this matrix cannot tell sides apart;
        // their pairs with Player and Enemy are left untouched here.
        matrix.Set(Projectile, Projectile, false);
    }
}
