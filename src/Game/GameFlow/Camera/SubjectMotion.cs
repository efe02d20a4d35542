using System.Numerics;

/// <summary>
/// How the camera's subject moves, measured from its position each physics step (the player moves in steps, and
/// frames fall between them): its velocity, and the way it is heading, which is the last way it ran (right to begin
/// with: levels lead right), and how long it has been carried (its vertical speed steady: standing, walking or
/// riding a platform, not flying under gravity). A move too far for one step is the subject being put somewhere.
/// </summary>
public sealed class SubjectMotion
{
    private Vector2? last;

    public Vector2 Velocity { get; private set; }
    public float Heading { get; private set; } = 1f;
    public float CarriedSeconds { get; private set; }

    /// <summary>
    /// Takes the subject's position after a step. Running faster than <paramref name="headingSpeed"/> sets the
    /// heading; a vertical speed changing slower than <paramref name="carriedAcceleration"/> counts as carried.
    /// Returns false when the subject moved further than <paramref name="teleportDistance"/>.
    /// </summary>
    public bool Step(Vector2 position, float step, float headingSpeed, float teleportDistance, float carriedAcceleration)
    {
        Vector2? before = last;
        last = position;
        if (before is not { } from || !(step > 0f)) return true;
        Vector2 moved = position - from;
        if (moved.Length() > teleportDistance)
        {
            Velocity = Vector2.Zero;
            CarriedSeconds = 0f;
            return false;
        }
        Vector2 was = Velocity;
        Velocity = moved / step;
        CarriedSeconds = MathF.Abs(Velocity.Y - was.Y) / step < carriedAcceleration ? CarriedSeconds + step : 0f;
        if (MathF.Abs(Velocity.X) > headingSpeed) Heading = MathF.Sign(Velocity.X);
        return true;
    }

    /// <summary>Forgets the last position: the next step measures nothing (a new subject).</summary>
    public void Restart()
    {
        last = null;
        Velocity = Vector2.Zero;
        CarriedSeconds = 0f;
    }
}
