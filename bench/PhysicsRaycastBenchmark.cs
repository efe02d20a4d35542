using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Moonblade.Bench;

/// <summary>
/// The 300 moving boxes put back at their start and moved one step, then the same million rays into the same
/// tile level: our physics against a general-purpose engine given the level as merged runs of tiles. Only rays
/// both engines define alike are cast (none starts inside a shape), and before measuring, set-up checks that the
/// two agree on every ray: hit or miss, and the distance. Reported per ray; the ratio column is the comparison.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RaysPerSecondConfig))]
public class PhysicsRaycastBenchmark
{
    public const int RayCount = 1_000_000;
    /// <summary>
    /// Units, measured across the surface hit: a ray grazing a face at a shallow angle turns a float's error in
    /// where the face lies (3e-5 at x = 300) into a far larger one along the ray.
    /// </summary>
    public const float DistanceTolerance = 1e-3f;

    private PhysicsBenchLevel level = null!;
    private EngineRuntime runtime = null!;
    private PhysicsWorld ours = null!;
    private AetherWorld aether = null!;
    private RayCastReportFixture aetherCallback = null!;
    private Transform[] ourBoxes = [];
    private AetherBody[] aetherBoxes = [];

    [GlobalSetup]
    public void Setup()
    {
        level = new PhysicsBenchLevel(RayCount);
        SetUpOurs();
        SetUpAether();
        CheckAgreement();
    }

    /// <summary>Casts every ray in both engines once and stops the run if any answer differs.</summary>
    private void CheckAgreement()
    {
        StepOurs();
        StepAether();
        int hits = 0, disagreements = 0;
        string? first = null;
        for (int i = 0; i < RayCount; i++)
        {
            CastHit ourHit = CastOurs(i);
            bool aetherHit = CastAether(i, out float aetherDistance);
            if (ourHit.Hit) hits++;
            if (ourHit.Hit == aetherHit && (!aetherHit || Agree(ourHit, aetherDistance, level.RayDirections[i]))) continue;
            disagreements++;
            first ??= $"ray {i} from {level.RayOrigins[i]} along {level.RayDirections[i]} x {level.RayLengths[i]}: " +
                      $"ours {(ourHit.Hit ? $"{ourHit.Distance} on {ourHit.Collider!.Name} {ourHit.Collider.Bounds.Min}-{ourHit.Collider.Bounds.Max} normal {ourHit.Normal}" : "miss")}, " +
                      $"peer {(aetherHit ? $"{aetherDistance} on {aetherCallback.Fixture?.Body.Position} normal {aetherCallback.Normal}" : "miss")}";
        }
        Console.WriteLine($"// Rays: {RayCount:N0} compared ({level.RaysStartingInside:N0} drawn inside a tile or box left out), " +
                          $"{hits:N0} hits, {disagreements} disagreements.");
        if (disagreements > 0) throw new InvalidOperationException($"The engines disagree on {disagreements} rays; first: {first}");
    }

    private void SetUpOurs()
    {
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        runtime.Clock.PhysicsStep = PhysicsBenchLevel.Step;
        runtime.Scenes.Register("Level", scene =>
        {
            var tiles = scene.CreateObject("Ground").AddComponent<TileGridCollider>();
            tiles.Resize(PhysicsBenchLevel.Columns, PhysicsBenchLevel.Rows);
            for (int y = 0; y < PhysicsBenchLevel.Rows; y++)
            for (int x = 0; x < PhysicsBenchLevel.Columns; x++)
                if (level.IsSolid(x, y)) tiles.SetSolid(x, y, true);

            ourBoxes = new Transform[PhysicsBenchLevel.MovingBoxes];
            for (int i = 0; i < PhysicsBenchLevel.MovingBoxes; i++)
            {
                SceneObject box = scene.CreateObject("Box");
                ourBoxes[i] = box.Transform;
                box.Transform.Position = new Vector3(level.BoxCenters[i], 0f);
                box.AddComponent<BoxCollider>().Size = level.BoxSizes[i];
                var body = box.AddComponent<Body2D>();
                body.Type = BodyType.Kinematic;
                body.Velocity = level.BoxVelocities[i];
            }
        });
        runtime.Scenes.LoadNow("Level");
        ours = runtime.Module<PhysicsWorld>();
        runtime.Tick(PhysicsBenchLevel.Step);
    }

    private void SetUpAether()
    {
        aether = new AetherWorld(new AetherVector(0f, 0f));
        AetherBody ground = aether.CreateBody(AetherVector.Zero, 0f, AetherBodyType.Static);
        for (int y = 0; y < PhysicsBenchLevel.Rows; y++)
        {
            for (int x = 0; x < PhysicsBenchLevel.Columns; x++)
            {
                if (!level.IsSolid(x, y)) continue;
                int run = x;
                while (run + 1 < PhysicsBenchLevel.Columns && level.IsSolid(run + 1, y)) run++;
                int width = run - x + 1;
                ground.CreateRectangle(width, 1f, 1f, new AetherVector(x + width * 0.5f, y + 0.5f));
                x = run;
            }
        }
        aetherBoxes = new AetherBody[PhysicsBenchLevel.MovingBoxes];
        for (int i = 0; i < PhysicsBenchLevel.MovingBoxes; i++)
        {
            Vector2 c = level.BoxCenters[i], s = level.BoxSizes[i], v = level.BoxVelocities[i];
            AetherBody box = aether.CreateBody(new AetherVector(c.X, c.Y), 0f, AetherBodyType.Kinematic);
            box.CreateRectangle(s.X, s.Y, 1f, AetherVector.Zero);
            box.LinearVelocity = new AetherVector(v.X, v.Y);
            aetherBoxes[i] = box;
        }
        aetherCallback = new RayCastReportFixture();
    }

    /// <summary>Every iteration casts against the same poses, so the answers are the ones checked in set-up.</summary>
    private void StepOurs()
    {
        for (int i = 0; i < ourBoxes.Length; i++) ourBoxes[i].Position = new Vector3(level.BoxCenters[i], 0f);
        runtime.Tick(PhysicsBenchLevel.Step);
    }

    private void StepAether()
    {
        for (int i = 0; i < aetherBoxes.Length; i++) aetherBoxes[i].Position = new AetherVector(level.BoxCenters[i].X, level.BoxCenters[i].Y);
        aether.Step(PhysicsBenchLevel.Step);
    }

    private CastHit CastOurs(int i) => ours.Raycast(level.RayOrigins[i], level.RayDirections[i], level.RayLengths[i], LayerMask.All);

    private bool CastAether(int i, out float distance)
    {
        Vector2 o = level.RayOrigins[i], end = o + level.RayDirections[i] * level.RayLengths[i];
        aetherCallback.Reset();
        aether.RayCast(aetherCallback.Report, new AetherVector(o.X, o.Y), new AetherVector(end.X, end.Y));
        distance = aetherCallback.Fraction * level.RayLengths[i];
        return aetherCallback.Hit;
    }

    [Benchmark(OperationsPerInvoke = RayCount)]
    public float OurPhysics()
    {
        StepOurs();
        float sum = 0f;
        for (int i = 0; i < RayCount; i++)
        {
            CastHit hit = CastOurs(i);
            if (hit.Hit) sum += hit.Distance;
        }
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = RayCount)]
    public float AetherPhysics()
    {
        StepAether();
        float sum = 0f;
        for (int i = 0; i < RayCount; i++)
            if (CastAether(i, out float distance)) sum += distance;
        return sum;
    }

    private static bool Agree(CastHit ours, float peerDistance, Vector2 direction) =>
        MathF.Abs((ours.Distance - peerDistance) * Vector2.Dot(ours.Normal, direction)) <= DistanceTolerance;

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>Keeps the closest hit by clipping the ray to each one found; one delegate made once.</summary>
    private sealed class RayCastReportFixture
    {
        public readonly nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate Report;
        public bool Hit;
        public float Fraction;
        public AetherFixture? Fixture;
        public AetherVector Normal;

        /// <summary>
        /// Converting the method to a delegate allocates, so it is done here once instead of for
        /// each ray.
        /// </summary>
        public RayCastReportFixture() => Report = OnHit;

        public void Reset()
        {
            Hit = false;
            Fraction = 1f;
        }

        private float OnHit(AetherFixture fixture, AetherVector point, AetherVector normal, float fraction)
        {
            Hit = true;
            Fraction = fraction;
            Fixture = fixture;
            Normal = normal;
            return fraction;
        }
    }

    private sealed class RaysPerSecondConfig : ManualConfig
    {
        public RaysPerSecondConfig() => AddColumn(new PerOperationRateColumn("Rays/s"));
    }
}
