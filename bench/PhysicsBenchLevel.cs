/*
 * Builds a repeatable world as plain arrays, so that each physics engine under test can translate
 * the same tiles, boxes and rays into its own objects. The constructor does all the work, drawing
 * from one random generator in a fixed order: tiles, then boxes, then rays. Changing the number or
 * order of draws changes everything drawn after them.
 */
using System.Numerics;

namespace Moonblade.Bench;

/// <summary>
/// The shared workload of the physics benchmarks: a 300 x 60 tile level (floor, platforms, pillars), 300
/// moving boxes, and a fixed set of rays of length up to 10, all drawn from one seed.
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

    public PhysicsBenchLevel(int rayCount, int seed = 7)
    {
        var rng = new Random(seed);
        for (int x = 0; x < Columns; x++)
        for (int y = 0; y < 3; y++)
            Set(x, y);
        for (int i = 0; i < 450; i++)
        {
            // Platforms lie in rows 4 to 57 and are 2 to 8 tiles long; they may overlap one
            // another.
            int x = rng.Next(Columns), y = rng.Next(4, Rows - 2), length = rng.Next(2, 9);
            for (int k = 0; k < length; k++) Set(x + k, y);
        }
        for (int i = 0; i < 60; i++)
        {
            // Pillars stand on the three floor rows: a height of 11 fills rows 3 to 13.
            int x = rng.Next(Columns), height = rng.Next(2, 12);
            for (int k = 0; k < height; k++) Set(x, 3 + k);
        }

        for (int i = 0; i < MovingBoxes; i++)
        {
            // Centres start above the floor but are not checked against platforms or pillars, so a
            // box may begin inside solid tiles.
            BoxCenters[i] = new Vector2(rng.NextSingle() * Columns, 3f + rng.NextSingle() * (Rows - 3));
            BoxSizes[i] = new Vector2(0.5f + rng.NextSingle(), 0.5f + rng.NextSingle());
            float angle = rng.NextSingle() * MathF.Tau;
            BoxVelocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (1f + rng.NextSingle() * 4f);
        }

        // Rays are drawn last, so a different ray count leaves the tiles and boxes of a seed
        // unchanged.
        RayOrigins = new Vector2[rayCount];
        RayDirections = new Vector2[rayCount];
        RayLengths = new float[rayCount];
        for (int i = 0; i < rayCount; i++)
        {
            RayOrigins[i] = new Vector2(rng.NextSingle() * Columns, rng.NextSingle() * Rows);
            float angle = rng.NextSingle() * MathF.Tau;
            RayDirections[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            RayLengths[i] = 0.1f + rng.NextSingle() * 9.9f;
        }
    }

    public bool IsSolid(int x, int y) => Solid[y * Columns + x];

    private void Set(int x, int y)
    {
        // Cuts off platforms that run past the right edge. Without the column check, x = 300 in
        // row 5 would index the first tile of row 6.
        if (x < Columns && y < Rows) Solid[y * Columns + x] = true;
    }
}
