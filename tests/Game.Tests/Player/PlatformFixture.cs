using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

/// <summary>
/// A headless runtime with the game's layers, a floor whose top is y = 0, and helpers to place platforms and
/// a player-sized box (0.7 × 1.4, origin at the feet). Time advances one physics step per tick.
/// </summary>
public sealed class PlatformFixture : IDisposable
{
    public const float Skin = 0.015f;
    public const float Tolerance = 1e-4f;

    private readonly GameRuntime game = new();

    public PlatformFixture()
    {
        GameLayers.Configure(game.Runtime);
        SceneObject floor = game.Make("Floor");
        floor.Tag = "Ground";
        floor.Layer = GameLayers.Ground;
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(100f, 1f);
    }

    public Scene Scene => game.Scene;
    public EngineRuntime Runtime => game.Runtime;
    public float StepLength => Runtime.Clock.PhysicsStep;

    public IEnumerable<string> Errors => game.Lines(LogLevel.Error);
    public IEnumerable<string> Warnings => game.Lines(LogLevel.Warning);

    public void Step(int steps = 1) => game.Tick(steps, StepLength);

    public PlatformController Platform(float speed, PlatformMode mode, params Vector2[] waypoints) =>
        PlatformTemplates.MakeMovingPlatform(Scene, waypoints, 3f, 0.5f, speed, mode).GetComponentInChildren<PlatformController>()!;

    /// <summary>
    /// A 3 × 0.5 deck placed by hand (top centre at <paramref name="at"/>), driven by the simple mover alone or by a
    /// <see cref="PlatformController"/> with the simple mover off. Waypoints are loose objects in the scene.
    /// </summary>
    public MovingPlatform Deck(bool withController, Vector2 at, float speed, PlatformMode mode, params Vector2[] waypoints)
    {
        SceneObject deck = game.Make("Deck");
        deck.Layer = GameLayers.MovingPlatform;
        deck.Transform.Position = new Vector3(at, 0f);
        deck.AddComponent<Body2D>().Type = BodyType.Kinematic;
        var box = deck.AddComponent<BoxCollider>();
        box.Size = new Vector2(3f, 0.5f);
        box.Offset = new Vector2(0f, -0.25f);
        var mover = deck.AddComponent<MovingPlatform>();
        mover.speed = speed;
        mover.mode = mode;
        mover.isWorking = !withController;
        foreach (Vector2 point in waypoints)
        {
            SceneObject waypoint = game.Make("Waypoint");
            waypoint.Transform.Position = new Vector3(point, 0f);
            mover.positions.Add(waypoint.Transform);
        }
        if (withController) deck.AddComponent<PlatformController>().passengerMask = LayerMask.None.With(GameLayers.Player);
        return mover;
    }

    /// <summary>A ray-cast body on the player layer, tagged "Player"; it moves only when something moves it, or falls like the player when heavy.</summary>
    public Controller2D Body(Vector2 feet, string name = "Player", int layer = GameLayers.Player, bool heavy = false)
    {
        SceneObject o = game.Make(name);
        o.Tag = "Player";
        o.Layer = layer;
        o.Transform.Position = new Vector3(feet, 0f);
        o.AddComponent<Body2D>().Type = BodyType.Kinematic;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.7f, 1.4f);
        box.Offset = new Vector2(0f, 0.7f);
        var mover = o.AddComponent<Controller2D>();
        mover.collisionMask = Runtime.Layers.Mask("Ground", "NonTilePlatform", "MovingPlatform");
        if (heavy) o.AddComponent<Falling>();
        return mover;
    }

    /// <summary>Falls as the player does: speed reset on the ground, gravity added, then one move through the mover each step.</summary>
    private sealed class Falling : Component
    {
        private float speed;

        protected override void OnPhysicsStep()
        {
            var mover = GetComponent<Controller2D>()!;
            if (mover.collisionInfo.isHittingGround) speed = 0f;
            speed += Physics2D.Gravity.Y * GameTime.DeltaTime;
            mover.Move(new Vector2(0f, speed * GameTime.DeltaTime), false);
        }
    }

    public static Vector2 Feet(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    public void Dispose() => game.Dispose();
}
