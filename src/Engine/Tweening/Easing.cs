/*
 * Shapes a tween's motion by turning its linear progress into eased progress, which PropertyNode
 * uses to blend from start to end value. EasingCurves.Evaluate clamps the progress and picks one
 * formula by Easing value; longer formulas sit in private helpers. Out curves are their In curve
 * turned round, 1 - In(1 - t), and InOut curves join two half-height copies at t = 0.5. Nothing
 * here holds state, so the result depends on the arguments alone.
 */
namespace Kolvane.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration. New tweens use <see cref="OutQuad"/>.</summary>
public enum Easing
{
    /// <summary>
    /// Linear is 0, so an Easing left unset is Linear, not EasingCurves.Default.
    /// </summary>
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The curves themselves: progress 0..1 in, eased progress out (back and elastic leave 0..1 on the way).</summary>
public static class EasingCurves
{
    public const Easing Default = Easing.OutQuad;
    /// <summary>How far the back curves pull past their ends.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>
    /// One wave spans 3 units of 10t, or 0.3 of the progress; the in-out wave spans 4.5 units of
    /// 20t, or 0.225.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Easing easing, float t)
    {
        // Pins late or early progress to the ends, which the exact tests against 0 and 1 below
        // rely on.
        t = Math.Clamp(t, 0f, 1f);
        return easing switch
        {
            Easing.Linear => t,
            Easing.InQuad => t * t,
            Easing.OutQuad => 1f - (1f - t) * (1f - t),
            Easing.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f,
            Easing.InCubic => t * t * t,
            Easing.OutCubic => 1f - Cube(1f - t),
            Easing.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Easing.InQuart => Sq(t * t),
            Easing.OutQuart => 1f - Sq(Sq(1f - t)),
            Easing.InOutQuart => t < 0.5f ? 8f * Sq(t * t) : 1f - Sq(Sq(-2f * t + 2f)) / 2f,
            Easing.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Easing.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Easing.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Easing.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Easing.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Easing.InOutExpo => InOutExpo(t),
            Easing.InBack => InBack(t),
            Easing.OutBack => 1f - InBack(1f - t),
            Easing.InOutBack => InOutBack(t),
            Easing.InElastic => InElastic(t),
            Easing.OutElastic => 1f - InElastic(1f - t),
            Easing.InOutElastic => InOutElastic(t),
            Easing.InBounce => 1f - OutBounce(1f - t),
            Easing.OutBounce => OutBounce(t),
            Easing.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Sq(float x) => x * x;
    private static float Cube(float x) => x * x * x;

    private static float InOutExpo(float t)
    {
        // The powers never reach zero: at t = 0 the formula would give about 0.0005, so the ends
        // are returned as they are.
        if (t == 0f || t == 1f) return t;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    /// <summary>
    /// Negative until t is about 0.63, dipping to about -0.1 near t = 0.42.
    /// </summary>
    private static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    private static float InOutBack(float t)
    {
        // Each half is drawn at half height, so the larger overshoot keeps the dip near 0.1.
        const float s = BackOvershoot * 1.525f;
        return t < 0.5f
            ? Sq(2f * t) * ((s + 1f) * 2f * t - s) / 2f
            : (Sq(2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;
    }

    private static float InElastic(float t)
    {
        if (t == 0f || t == 1f) return t;
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
    }

    private static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f) return t;
        // At t = 0.5 the wave is -1, so both halves meet at 0.5.
        float wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * wave) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    /// <summary>
    /// Four arcs of one parabola; n is d squared, so the first reaches 1 at t = 1/d. Later arcs
    /// shift t to their lowest point: t = 0.5 becomes about -0.045, giving 0.0156 + 0.75 = 0.7656.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
