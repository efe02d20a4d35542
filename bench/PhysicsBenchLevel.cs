using System.Numerics;

namespace Moonblade.Bench;

/// <summary>
/// The shared workload of the physics benchmarks: a 300 x 60 tile level (floor, platforms, pillars), 300
/// moving boxes, and a fixed set of rays of length up to 10, all drawn from one seed. Rays are cast with the
/// boxes one step from their start. A ray starting inside a tile or a box means different things to different
/// engines (ours stops it at distance 0, others ignore the shape it starts in), so none is drawn there: those
/// drawn and thrown away are counted in <see cref="RaysStartingInside"/>.
/// </summary>
public sealed class PhysicsBenchLevel
{
    public const int Columns = 300;
    public const int Rows = 60;
    public const int MovingBoxes = 300;
    public const float Step = 0.02f;

    public readonly bool[] Solid = new bool[Columns * Rows]; // row 0 at the bottom
    public readonly Vector2[] BoxCenters = new Vector2[MovingBoxes];
    public readonly Vector2[] BoxSizes = new Vector2[MovingBoxes];
    public readonly Vector2[] BoxVelocities = new Vector2[MovingBoxes];
    public readonly Vector2[] RayOrigins;
    public readonly Vector2[] RayDirections;
    public readonly float[] RayLengths;
    public readonly int RaysStartingInside;

    public PhysicsBenchLevel(int rayCount, int seed = 7)
    {
        var rng = new Random(seed);
        for (int x = 0; x < Columns; x++)
        for (int y = 0; y < 3; y++)
            Set(x, y);
        for (int i = 0; i < 450; i++)
        {
            int x = rng.Next(Columns), y = rng.Next(4, Rows - 2), length = rng.Next(2, 9);
            for (int k = 0; k < length; k++) Set(x + k, y);
        }
        for (int i = 0; i < 60; i++)
        {
            int x = rng.Next(Columns), height = rng.Next(2, 12);
            for (int k = 0; k < height; k++) Set(x, 3 + k);
        }

        for (int i = 0; i < MovingBoxes; i++)
        {
            BoxCenters[i] = new Vector2(rng.NextSingle() * Columns, 3f + rng.NextSingle() * (Rows - 3));
            BoxSizes[i] = new Vector2(0.5f + rng.NextSingle(), 0.5f + rng.NextSingle());
            float angle = rng.NextSingle() * MathF.Tau;
            BoxVelocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (1f + rng.NextSingle() * 4f);
        }

        RayOrigins = new Vector2[rayCount];
        RayDirections = new Vector2[rayCount];
        RayLengths = new float[rayCount];
        for (int i = 0; i < rayCount; i++)
        {
            Vector2 origin = new(rng.NextSingle() * Columns, rng.NextSingle() * Rows);
            if (StartsInside(origin))
            {
                RaysStartingInside++;
                i--;
                continue;
            }
            RayOrigins[i] = origin;
            float angle = rng.NextSingle() * MathF.Tau;
            RayDirections[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            RayLengths[i] = 0.1f + rng.NextSingle() * 9.9f;
        }
    }

    public bool IsSolid(int x, int y) => Solid[y * Columns + x];

    /// <summary>Where box i is when the rays are cast: one step along its velocity from its start.</summary>
    public Vector2 BoxCenterWhenCast(int i) => BoxCenters[i] + BoxVelocities[i] * Step;

    /// <summary>Inside or on the edge of a solid tile or a box: shapes are closed, so an edge counts as inside.</summary>
    private bool StartsInside(Vector2 p)
    {
        int x = (int)p.X, y = (int)p.Y;
        bool onColumnEdge = p.X == x && x > 0, onRowEdge = p.Y == y && y > 0;
        if (IsSolid(x, y) || (onColumnEdge && IsSolid(x - 1, y)) || (onRowEdge && IsSolid(x, y - 1))
            || (onColumnEdge && onRowEdge && IsSolid(x - 1, y - 1))) return true;
        for (int i = 0; i < MovingBoxes; i++)
        {
            Vector2 d = Vector2.Abs(p - BoxCenterWhenCast(i)), half = BoxSizes[i] * 0.5f;
            if (d.X <= half.X && d.Y <= half.Y) return true;
        }
        return false;
    }

    private void Set(int x, int y)
    {
        // Cuts off platforms that run past the right edge. Without the column check, x = 300 in
        // row 5 would index the first tile of row 6.
        if (x < Columns && y < Rows) Solid[y * Columns + x] = true;
    }
}
