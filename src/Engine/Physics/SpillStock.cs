namespace Kolvane.Engine.Physics;

/// <summary>
/// Spare arrays for the spatial hash's crowded buckets, by length (the first length, then doubling). It starts
/// with some of the first three lengths, fewer the longer, so the first crowded cells of a level (a trap's
/// arrows in flight, enemies meeting at a door) take arrays instead of making them.
/// </summary>
internal sealed class SpillStock
{
    private static readonly int[] StartingArrays = [64, 16, 4];
    private const int Lengths = 24;

    private readonly int firstLength;
    private readonly Stack<int[]>[] spare = new Stack<int[]>[Lengths];

    public SpillStock(int firstLength)
    {
        this.firstLength = firstLength;
        for (int i = 0; i < Lengths; i++) spare[i] = new Stack<int[]>();
        for (int c = 0; c < StartingArrays.Length; c++)
            for (int i = 0; i < StartingArrays[c]; i++) spare[c].Push(new int[firstLength << c]);
    }

    /// <summary>An array of the length, the first length times a power of two; its contents are stale.</summary>
    public int[] Take(int length)
    {
        Stack<int[]> stack = spare[ClassOf(length)];
        return stack.Count > 0 ? stack.Pop() : new int[length];
    }

    public void Give(int[] array) => spare[ClassOf(array.Length)].Push(array);

    private int ClassOf(int length) => System.Numerics.BitOperations.Log2((uint)(length / firstLength));
}
