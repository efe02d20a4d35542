/*
 * Puts a live scene through random changes and holds it against a copy rebuilt after each one.
 * Populate makes the objects, Change alters one, Copy rebuilds them in a second runtime, and then
 * CompareQueries and AssertNearestBodies check the result. Physics2D is static and answers for the
 * runtime that is current on the thread, so MakeCurrent must come before the queries meant for a
 * given world. The random draws of a run come from one seeded Random, so adding or moving a draw
 * changes what every seed plays.
 */
using System.Numerics;
using CsCheck;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// The world re-syncs only the colliders below transforms that moved. Whatever mix of moves, turns, scalings,
/// re-parentings, reshapes and switches a scene goes through, its queries must answer as a world built afresh
/// from the same hierarchy does, and every collider must belong to its nearest enabled body.
/// </summary>
public class MovedColliderTests
{
    /// <summary>
    /// Also the size of the query buffers. An object gets at most one collider here, so the buffers
    /// can hold every hit.
    /// </summary>
    private const int Objects = 10;
    private const int OperationsPerRun = 40;
    /// <summary>
    /// Room for float rounding between a world updated piece by piece and one built in a single go.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Queries_after_any_mix_of_changes_answer_as_a_world_built_afresh()
    {
        // CsCheck supplies only the seed; the rest of the run follows from it, so the seed and
        // step number in a failure message are enough to play it again.
        Gen.Int[1, int.MaxValue].Sample(seed =>
        {
            var random = new Random(seed);
            using var live = new TestRuntime();
            SceneObject[] objects = Populate(live, random);
            using var fresh = new TestRuntime();
            // The function reads the objects when the scene loads, not when it is registered, so
            // each LoadNow copies the live scene as it then stands.
            fresh.Runtime.Scenes.Register("Copy", scene => Copy(scene, objects));
            for (int op = 0; op < OperationsPerRun; op++)
            {
                live.Runtime.MakeCurrent();
                string change = Change(objects, random, live);
                // Three times in four no frame is run here, so the queries usually have to notice
                // the change without a tick to prompt them.
                if (random.Next(4) == 0) live.Tick();
                fresh.Runtime.MakeCurrent();
                fresh.Runtime.Scenes.LoadNow("Copy");
                CompareQueries(live, fresh, random, $"seed {seed}, after #{op} {change}");
                // CompareQueries leaves the fresh runtime current, and the body check below makes
                // a query meant for the live world.
                live.Runtime.MakeCurrent();
                AssertNearestBodies(objects, $"seed {seed}, after #{op} {change}");
            }
        }, iter: 25);
    }

    [Fact]
    public void A_move_made_while_another_runtime_is_current_still_reaches_its_own_world()
    {
        using var first = new TestRuntime();
        BoxCollider box = first.Box("box", new(5f, 0f), new(1f, 1f));
        // The box is centred on 5 and 1 wide, so the ray meets its near face at 4.5.
        Assert.Equal(4.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f).Distance, Tolerance);

        using var second = new TestRuntime(); // now current on this thread
        box.Transform.Position = new Vector3(8f, 0f, 0f);
        second.Box("other", new(2f, 0f), new(1f, 1f));
        // The current runtime knows only its own box, with its near face at 2 - 0.5 = 1.5.
        Assert.Equal(1.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f).Distance, Tolerance);

        first.Runtime.MakeCurrent();
        // 8 - 0.5 = 7.5. Had the move been lost, or gone to the wrong world, the ray would still
        // stop at 4.5.
        Assert.Equal(7.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f).Distance, Tolerance);
    }

    /// <summary>
    /// Of the ten objects, 0, 4 and 6 get boxes, 1, 3, 7 and 9 circles, and 2, 5 and 8 no collider,
    /// so that plain parents and bodies without a shape of their own occur too.
    /// </summary>
    private static SceneObject[] Populate(TestRuntime t, Random random)
    {
        var objects = new SceneObject[Objects];
        for (int i = 0; i < Objects; i++)
        {
            // A parent is drawn only from objects already made, which rules out loops. The first
            // object has none to draw from and stays a root.
            objects[i] = t.Make($"o{i}", i > 0 && random.Next(3) == 0 ? objects[random.Next(i)] : null);
            objects[i].Transform.LocalPosition = new Vector3(RandomPoint(random), 0f);
            if (i % 3 != 2)
            {
                if (i % 2 == 0) objects[i].AddComponent<BoxCollider>().Size = new Vector2(0.5f + random.NextSingle(), 0.5f + random.NextSingle());
                else objects[i].AddComponent<CircleCollider>().Radius = 0.3f + random.NextSingle() * 0.5f;
            }
            if (random.Next(4) == 0) AddKinematicBody(objects[i], random);
        }
        return objects;
    }

    private static void AddKinematicBody(SceneObject o, Random random)
    {
        var body = o.AddComponent<Body2D>();
        body.Type = BodyType.Kinematic;
        // Between -0.5 and 0.5 on each axis, so bodies drift during steps and their colliders move
        // without a call from Change.
        body.Velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
    }

    /// <summary>
    /// Each coordinate lies from -8 up to 8, for object positions and query origins alike, so
    /// queries start in the area where the objects are placed.
    /// </summary>
    private static Vector2 RandomPoint(Random random) => new(random.NextSingle() * 16f - 8f, random.NextSingle() * 16f - 8f);

    /// <summary>One random change to the live scene; returns what it did, for the failure message.</summary>
    private static string Change(SceneObject[] objects, Random random, TestRuntime t)
    {
        SceneObject o = objects[random.Next(objects.Length)];
        Transform tr = o.Transform;
        Collider? collider = o.GetComponent<Collider>();
        // Cases 4 and 5 need a collider. When the object has none their guards fail and the draw
        // falls to the default, a plain step.
        switch (random.Next(9))
        {
            case 0:
                tr.LocalPosition = new Vector3(RandomPoint(random), 0f);
                return $"move {o.Name}";
            case 1:
                // The exact angles 0 and 90 come up often, beside any angle in between, so both
                // square and tilted boxes are tried.
                tr.LocalRotationZ = random.Next(3) switch { 0 => 0f, 1 => 90f, _ => random.NextSingle() * 360f };
                return $"turn {o.Name}";
            case 2:
                tr.LocalScale = new Vector3(0.5f + random.NextSingle() * 1.5f, 0.5f + random.NextSingle() * 1.5f, 1f);
                return $"scale {o.Name}";
            case 3:
                SceneObject parent = objects[random.Next(objects.Length)];
                // An object cannot hang below its own descendant, so such a draw takes it to the
                // root instead. One in four of the other draws does the same, which keeps the
                // hierarchy from only growing deeper.
                if (parent.Transform.IsChildOf(tr) || random.Next(4) == 0)
                {
                    o.SetParent(null);
                    return $"unparent {o.Name}";
                }
                // Both ways are tried: keeping the world pose rewrites the local one, while
                // keeping the local pose makes the object jump in the world.
                o.SetParent(parent, keepWorldPose: random.Next(2) == 0);
                return $"parent {o.Name} under {parent.Name}";
            case 4 when collider is BoxCollider box:
                box.Size = new Vector2(0.2f + random.NextSingle() * 2f, 0.2f + random.NextSingle() * 2f);
                box.Offset = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
                return $"reshape {o.Name}";
            case 4 when collider is CircleCollider circle:
                circle.Radius = 0.2f + random.NextSingle();
                return $"reshape {o.Name}";
            case 5 when collider is not null:
                collider.Enabled = !collider.Enabled;
                return $"switch the collider of {o.Name}";
            case 6:
                o.SetActive(!o.ActiveSelf);
                return $"switch {o.Name}";
            case 7:
                if (o.GetComponent<Body2D>() is { } body)
                {
                    body.DestroyComponent();
                    return $"remove the body of {o.Name}";
                }
                AddKinematicBody(o, random);
                return $"add a body to {o.Name}";
            default:
                t.Tick();
                return "a step";
        }
    }

    /// <summary>The same objects, parents, local poses and colliders, registered from nothing as the scene loads.</summary>
    private static void Copy(Scene scene, SceneObject[] objects)
    {
        var copies = new Dictionary<SceneObject, SceneObject>();
        // All copies are made before any is parented, because after a re-parenting an object's
        // parent may come later in the array.
        foreach (SceneObject o in objects) copies[o] = scene.CreateObject(o.Name);
        foreach (SceneObject o in objects)
        {
            SceneObject copy = copies[o];
            // The local pose is copied right below, so there is no world pose to keep here.
            if (o.Parent is { } p) copy.SetParent(copies[p], keepWorldPose: false);
            copy.Transform.LocalPosition = o.Transform.LocalPosition;
            copy.Transform.LocalRotation = o.Transform.LocalRotation;
            copy.Transform.LocalScale = o.Transform.LocalScale;
            // ActiveSelf is the object's own switch. An inactive parent has its effect through the
            // copied hierarchy.
            copy.SetActive(o.ActiveSelf);
            // Bodies are left out: the queries are compared by shape alone, and the body check
            // looks only at the live scene.
            switch (o.GetComponent<Collider>())
            {
                case BoxCollider box:
                    var b = copy.AddComponent<BoxCollider>();
                    (b.Size, b.Offset, b.Enabled) = (box.Size, box.Offset, box.Enabled);
                    break;
                case CircleCollider circle:
                    var c = copy.AddComponent<CircleCollider>();
                    (c.Radius, c.Enabled) = (circle.Radius, circle.Enabled);
                    break;
            }
        }
    }

    private static void CompareQueries(TestRuntime live, TestRuntime fresh, Random random, string when)
    {
        var liveFound = new Collider?[Objects];
        var freshFound = new Collider?[Objects];
        for (int q = 0; q < 12; q++)
        {
            Vector2 origin = RandomPoint(random);
            float angle = random.NextSingle() * MathF.Tau;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Even queries have radius 0, a plain ray, and odd ones 0.1 to 0.6. The overlap test
            // adds 0.5, so its circle has a size in both cases.
            float radius = q % 2 == 0 ? 0f : 0.1f + random.NextSingle() * 0.5f;

            live.Runtime.MakeCurrent();
            CastHit a = Physics2D.CircleCast(origin, radius, direction, 12f, LayerMask.All);
            int aCount = Physics2D.OverlapCircleAll(origin, radius + 0.5f, LayerMask.All, liveFound);
            fresh.Runtime.MakeCurrent();
            CastHit b = Physics2D.CircleCast(origin, radius, direction, 12f, LayerMask.All);
            int bCount = Physics2D.OverlapCircleAll(origin, radius + 0.5f, LayerMask.All, freshFound);

            string query = $"{when}: cast of radius {radius} from {origin} towards {direction}";
            Assert.True(a.Hit == b.Hit, $"{query}: live hit {a.Hit}, fresh hit {b.Hit}");
            if (a.Hit)
            {
                // The collider is named in the message but not compared, since two at the same
                // distance could each be a right answer.
                Assert.True(MathF.Abs(a.Distance - b.Distance) < Tolerance, $"{query}: live {a.Distance} on {a.Collider!.Name}, fresh {b.Distance} on {b.Collider!.Name}");
                Assert.True(Vector2.Distance(a.Point, b.Point) < Tolerance, $"{query}: live point {a.Point}, fresh {b.Point}");
            }
            Assert.Equal(Names(freshFound, bCount), Names(liveFound, aCount));
        }
    }

    /// <summary>
    /// Entries past the count may be left from an earlier query, so they are cut off. Sorting the
    /// names makes the order in which a world finds its colliders irrelevant.
    /// </summary>
    private static string[] Names(Collider?[] found, int count) => found.Take(count).Select(c => c!.Name).Order().ToArray();

    private static void AssertNearestBodies(SceneObject[] objects, string when)
    {
        Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 0.1f); // any query brings the world up to date
        foreach (SceneObject o in objects)
        {
            // A collider that is off or under an inactive object is passed over; the rule checked
            // here is for those in use.
            if (o.GetComponent<Collider>() is not { IsActiveAndEnabled: true } c) continue;
            Body2D? nearest = null;
            // The walk starts at the object itself, so its own body wins over one above it. A body
            // that is disabled or inactive is passed over and the search goes on upwards.
            for (SceneObject? up = o; up is not null && nearest is null; up = up.Parent)
                if (up.GetComponent<Body2D>() is { IsActiveAndEnabled: true } b) nearest = b;
            // With no enabled body on the way up, nearest stays null and the collider must have no
            // body either.
            Assert.True(ReferenceEquals(nearest, c.AttachedBody), $"{when}: {o.Name} has body {c.AttachedBody?.Name ?? "none"}, nearest is {nearest?.Name ?? "none"}");
            // The link is checked from the other end too: the body found must list the collider
            // among its own.
            Assert.True(nearest is null || nearest.Colliders.Contains(c), $"{when}: the body of {nearest?.Name} does not list {o.Name}");
        }
    }
}
