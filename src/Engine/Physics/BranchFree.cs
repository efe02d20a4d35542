using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Kolvane.Engine.Physics;

/// <summary>
/// Float choices made without a jump. Rays go every way, so a jump on which slab side or which axis comes
/// first is mispredicted about half the time. Each helper gives exactly what its comparison gives, ties and
/// NaN included (the second operand), so swapping one in changes no result.
/// </summary>
internal static class BranchFree
{
    /// <summary>a &lt; b ? a : b</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float LessOr(float a, float b) => Sse.IsSupported
        ? Sse.MinScalar(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b)).ToScalar()
        : a < b ? a : b;

    /// <summary>a &gt; b ? a : b</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float GreaterOr(float a, float b) => Sse.IsSupported
        ? Sse.MaxScalar(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b)).ToScalar()
        : a > b ? a : b;

    /// <summary>MathF.Max(0, x) exactly (NaN stays NaN, -0 becomes +0), without the general case's fix-ups.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ZeroOrMore(float x) => GreaterOr(0f, x) + 0f;

    /// <summary>MathF.Min(limit, x) exactly, for a limit that is a number other than -0 (a cast's distance).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float UpTo(float limit, float x) => LessOr(limit, x);

    /// <summary>
    /// All bits set when a &lt; b, else none, kept in a vector register so that choosing floats with it
    /// needs no moves between register files (those would lengthen a loop's chain of dependent steps).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<float> Less(float a, float b) =>
        Vector128.LessThan(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b));

    /// <summary>ifSet where the mask is set, else ifClear.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Pick(Vector128<float> mask, float ifSet, float ifClear) =>
        Vector128.ConditionalSelect(mask, Vector128.CreateScalarUnsafe(ifSet), Vector128.CreateScalarUnsafe(ifClear)).ToScalar();

    /// <summary>The mask as -1 (set) or 0, for integer steps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int AsInt(Vector128<float> mask) => mask.AsInt32().ToScalar();
}
