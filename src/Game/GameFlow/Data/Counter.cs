/// <summary>
/// Arithmetic for counts the player piles up (gold, stars, coins, points): at the limits of a 32-bit count it
/// stops there, where plain arithmetic would wrap round to a large amount of the other sign.
/// </summary>
public static class Counter
{
    public static int Add(int a, int b) => Saturated((long)a + b);

    public static int Multiply(int a, int b) => Saturated((long)a * b);

    private static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
