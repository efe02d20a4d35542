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

    /// <summary>
    /// All bits set when a &lt; b, else none, kept in a vector register so that masking a float with it
    /// costs no moves between register files (those would lengthen a loop's chain of dependent steps).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<float> Less(float a, float b) =>
        Vector128.LessThan(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b));

    /// <summary>The value where the mask is set, else +0 (x + 0 is x for every x but -0).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Where(Vector128<float> mask, float value) =>
        Vector128.BitwiseAnd(mask, Vector128.CreateScalarUnsafe(value)).ToScalar();

    /// <summary>The value where the mask is clear, else +0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float WhereNot(Vector128<float> mask, float value) =>
        Vector128.AndNot(Vector128.CreateScalarUnsafe(value), mask).ToScalar();

    /// <summary>The mask as -1 (set) or 0, for integer steps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int AsInt(Vector128<float> mask) => mask.AsInt32().ToScalar();
}
