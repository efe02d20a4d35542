using System.Numerics;

/// <summary>The four corners of the skin-shrunk collider box that rays start from.</summary>
public struct RayCastOrigins
{
    public Vector2 topLeft;
    public Vector2 topRight;
    public Vector2 bottomLeft;
    public Vector2 bottomRight;
}
