/*
 * Compares two physics engines on identical input taken from one PhysicsBenchLevel. Setup builds
 * the level first, because both engine set-ups read it, and each set-up ends with one step so that
 * first-step work is not measured. Each benchmark then advances its own world once, casts all the
 * rays and returns the summed hit distances. The nested callback holder adapts the second engine's
 * callback style to a closest-hit query, and the nested config adds the rate column.
 */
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
/// One step of the 300 moving boxes, then the same million rays into the same tile level: our physics
/// against a general-purpose engine given the level as merged runs of tiles. Reported per ray.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RaysPerSecondConfig))]
public class PhysicsRaycastBenchmark
{
    /// <summary>
    /// Also the divisor for the reported time, so the cost of the single world step is spread over
    /// all the rays.
    /// </summary>
    public const int RayCount = 1_000_000;

    private PhysicsBenchLevel level = null!;
    private EngineRuntime runtime = null!;
    private PhysicsWorld ours = null!;
    private AetherWorld aether = null!;
    private RayCastReportFixture aetherCallback = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = new PhysicsBenchLevel(RayCount);
        SetUpOurs();
        SetUpAether();
    }

    private void SetUpOurs()
    {
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        // Matches the physics step to the length of the ticks below, so that a tick advances the
        // boxes by the same time as one step of the other engine.
        runtime.Clock.PhysicsStep = PhysicsBenchLevel.Step;
        runtime.Scenes.Register("Level", scene =>
        {
            var tiles = scene.CreateObject("Ground").AddComponent<TileGridCollider>();
            tiles.Resize(PhysicsBenchLevel.Columns, PhysicsBenchLevel.Rows);
            for (int y = 0; y < PhysicsBenchLevel.Rows; y++)
            for (int x = 0; x < PhysicsBenchLevel.Columns; x++)
                if (level.IsSolid(x, y)) tiles.SetSolid(x, y, true);

            for (int i = 0; i < PhysicsBenchLevel.MovingBoxes; i++)
            {
                SceneObject box = scene.CreateObject("Box");
                box.Transform.Position = new Vector3(level.BoxCenters[i], 0f);
                box.AddComponent<BoxCollider>().Size = level.BoxSizes[i];
                var body = box.AddComponent<Body2D>();
                // Kinematic bodies move by their velocity alone and are not pushed back by the
                // tiles, which keeps the boxes moving in both engines.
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
        // Zero gravity, as the boxes are to move only by their given velocities.
        aether = new AetherWorld(new AetherVector(0f, 0f));
        AetherBody ground = aether.CreateBody(AetherVector.Zero, 0f, AetherBodyType.Static);
        for (int y = 0; y < PhysicsBenchLevel.Rows; y++)
        {
            for (int x = 0; x < PhysicsBenchLevel.Columns; x++)
            {
                if (!level.IsSolid(x, y)) continue;
                // Extends the run to the last solid tile in this row. With tiles 4, 5 and 6 solid
                // in row 2, run ends at 6, width is 3 and the rectangle is centred on (5.5, 2.5).
                int run = x;
                while (run + 1 < PhysicsBenchLevel.Columns && level.IsSolid(run + 1, y)) run++;
                int width = run - x + 1;
                ground.CreateRectangle(width, 1f, 1f, new AetherVector(x + width * 0.5f, y + 0.5f));
                // Continues after the run; otherwise its remaining tiles would produce further,
                // overlapping rectangles.
                x = run;
            }
        }
        for (int i = 0; i < PhysicsBenchLevel.MovingBoxes; i++)
        {
            Vector2 c = level.BoxCenters[i], s = level.BoxSizes[i], v = level.BoxVelocities[i];
            AetherBody box = aether.CreateBody(new AetherVector(c.X, c.Y), 0f, AetherBodyType.Kinematic);
            box.CreateRectangle(s.X, s.Y, 1f, AetherVector.Zero);
            box.LinearVelocity = new AetherVector(v.X, v.Y);
        }
        aetherCallback = new RayCastReportFixture();
        aether.Step(PhysicsBenchLevel.Step);
    }

    [Benchmark(OperationsPerInvoke = RayCount)]
    public float OurPhysics()
    {
        // Each call moves the boxes on by one step, so later calls cast into a slightly different
        // scene and may return a different sum.
        runtime.Tick(PhysicsBenchLevel.Step);
        float sum = 0f;
        LayerMask all = LayerMask.All;
        for (int i = 0; i < RayCount; i++)
        {
            CastHit hit = ours.Raycast(level.RayOrigins[i], level.RayDirections[i], level.RayLengths[i], all);
            if (hit.Hit) sum += hit.Distance;
        }
        // Returning the sum keeps the casts from being optimised away as unused work.
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = RayCount)]
    public float AetherPhysics()
    {
        aether.Step(PhysicsBenchLevel.Step);
        float sum = 0f;
        for (int i = 0; i < RayCount; i++)
        {
            Vector2 o = level.RayOrigins[i], end = o + level.RayDirections[i] * level.RayLengths[i];
            // The holder is shared by all the rays, so without the reset a miss would report the
            // previous ray's hit.
            aetherCallback.Reset();
            aether.RayCast(aetherCallback.Report, new AetherVector(o.X, o.Y), new AetherVector(end.X, end.Y));
            // The callback gives a fraction of the ray from origin to end, so a fraction of 0.25
            // on a ray of length 8 is a distance of 2, comparable with the distance the other
            // benchmark sums.
            if (aetherCallback.Hit) sum += aetherCallback.Fraction * level.RayLengths[i];
        }
        return sum;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>Keeps the closest hit by clipping the ray to each one found; one delegate made once.</summary>
    private sealed class RayCastReportFixture
    {
        public readonly nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate Report;
        public bool Hit;
        public float Fraction;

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
            // Returning the fraction shortens the ray to this hit, so any later call is for a
            // nearer fixture and the last one stored is the closest. Returning 1 would leave the
            // ray at full length and let a farther hit overwrite a nearer one.
            return fraction;
        }
    }

    private sealed class RaysPerSecondConfig : ManualConfig
    {
        public RaysPerSecondConfig() => AddColumn(new PerOperationRateColumn("Rays/s"));
    }
}
