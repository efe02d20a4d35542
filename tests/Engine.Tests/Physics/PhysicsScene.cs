/*
 * Builds physics scenes for the tests and records the contact events that come out of them. The
 * extension methods on TestRuntime create a scene object, place it, add a collider and return that
 * collider, so a test can go on to attach a body with AddBody or a ContactLog. Steps then advances
 * the runtime, which calls the hooks on ContactLog, and the test reads its Events list.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: one call per collider, tile grids drawn as text.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Serves both as the clock's step and as the length of a tick in Steps; if the two differed, a
    /// tick could run no step or several.
    /// </summary>
    public const float Step = 0.02f;

    public static PhysicsWorld World(this TestRuntime t) => t.Runtime.Module<PhysicsWorld>();

    public static BoxCollider Box(this TestRuntime t, string name, Vector2 center, Vector2 size, int layer = 0, bool trigger = false)
    {
        SceneObject o = t.Make(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(center, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static CircleCollider Circle(this TestRuntime t, string name, Vector2 center, float radius, int layer = 0, bool trigger = false)
    {
        SceneObject o = t.Make(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(center, 0f);
        var circle = o.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    public static PolygonCollider Polygon(this TestRuntime t, string name, Vector2 position, params Vector2[] points)
    {
        SceneObject o = t.Make(name);
        o.Transform.Position = new Vector3(position, 0f);
        var polygon = o.AddComponent<PolygonCollider>();
        polygon.SetPoints(points);
        return polygon;
    }

    /// <summary>Rows top first, '#' solid; the bottom row's lower-left corner sits at origin.</summary>
    public static TileGridCollider Tiles(this TestRuntime t, Vector2 origin, params string[] rows)
    {
        SceneObject o = t.Make("Tiles");
        o.Transform.Position = new Vector3(origin, 0f);
        var grid = o.AddComponent<TileGridCollider>();
        // The first row sets the width for the whole grid. A shorter row below it throws on
        // indexing, and the tail of a longer one is ignored.
        int columns = rows[0].Length;
        // Row by row, top row first: the rows "#." and "##" become 1, 0, 1, 1.
        var tiles = new int[columns * rows.Length];
        for (int r = 0; r < rows.Length; r++)
        for (int c = 0; c < columns; c++)
            tiles[r * columns + c] = rows[r][c] == '#' ? 1 : 0;
        grid.LoadTileLayer(columns, rows.Length, tiles);
        return grid;
    }

    public static Body2D AddBody(this Collider collider, BodyType type, Vector2 velocity = default)
    {
        var body = collider.SceneObject.AddComponent<Body2D>();
        body.Type = type;
        body.Velocity = velocity;
        return body;
    }

    /// <summary>Runs physics steps only (the frame is exactly one step long).</summary>
    public static void Steps(this TestRuntime t, int count)
    {
        // Set on every call, so the result does not depend on the step the runtime was created
        // with.
        t.Runtime.Clock.PhysicsStep = Step;
        for (int i = 0; i < count; i++) t.Runtime.Tick(Step);
    }

    public static Vector2 Pos(this Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);
}

/// <summary>Writes every contact hook it gets as "Kind:other object".</summary>
public sealed class ContactLog : Component
{
    /// <summary>
    /// Begins and ends share one list, which lets a test check their order as well as their number.
    /// </summary>
    public readonly List<string> Events = new();
    public string? LastOtherTag;
    /// <summary>
    /// Stays -1 until a solid contact begins; trigger hooks leave it alone.
    /// </summary>
    public int LastOtherLayer = -1;

    protected internal override void OnTriggerBegin(Collider other) => Note("TriggerBegin", other);
    protected internal override void OnTriggerEnd(Collider other) => Note("TriggerEnd", other);

    protected internal override void OnContactBegin(Contact contact)
    {
        Note("ContactBegin", contact.Other);
        // Tag and layer are read from the contact itself, not from its collider. OnContactEnd does
        // not reset them, so they keep describing the last contact that began.
        LastOtherTag = contact.OtherTag;
        LastOtherLayer = contact.OtherLayer;
    }

    protected internal override void OnContactEnd(Contact contact) => Note("ContactEnd", contact.Other);

    private void Note(string kind, Collider other) => Events.Add($"{kind}:{other.SceneObject.Name}");
}
