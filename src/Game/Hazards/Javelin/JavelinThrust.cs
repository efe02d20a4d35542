/// <summary>
/// One thrust cycle of the javelins, in units along the thrust from the wall's face (their tips' place) and in
/// seconds: hidden at rest, the tips peek out as a warning, stab out fast, hold, and slide back.
/// </summary>
public static class JavelinThrust
{
    public const float Cycle = 3f;
    public const float Hidden = -0.1f, Peek = 0.25f, Out = 1.5f;
    public const float PeekAt = 1.3f, ThrustAt = 1.9f, HoldUntil = 2.5f;
    public const int Count = 3;
    public const float Spacing = 0.6f;

    /// <summary>The tips' keys: (time, tip distance out of the wall, harmful).</summary>
    public static readonly (float Time, float Tip, bool Harmful)[] Keys =
    [
        (0f, Hidden, false),
        (PeekAt, Peek, false),
        (ThrustAt, 0.9f, true),
        (ThrustAt + 0.05f, Out, true),
        (HoldUntil, 1f, true),
        (HoldUntil + 0.15f, 0.5f, true),
        (HoldUntil + 0.3f, 0.1f, false),
        (HoldUntil + 0.45f, Hidden, false),
    ];

    /// <summary>Where each javelin sits across the thrust, centred on the trap's origin.</summary>
    public static float Across(int index) => (index - (Count - 1) / 2f) * Spacing;
}
