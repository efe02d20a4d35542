using System.Numerics;

/// <summary>A segment with a parametric point. The direction is fixed at construction; moving an end does not update it.</summary>
public class Line
{
    public Line(Vector3 a, Vector3 b)
    {
        pointA = a;
        pointB = b;
        deltaV = b - a;
    }

    public Vector3 pointA { get; set; }
    public Vector3 pointB { get; set; }
    public Vector3 deltaV { get; set; }

    public Vector3 GetPointAt(float t) => pointA + deltaV * t;
}
