/// <summary>A five-note scale counted in degrees from a root note: degree 5 is the root an octave up.</summary>
internal sealed class PentatonicScale
{
    private readonly int root;
    private readonly int[] steps;

    private PentatonicScale(int root, int[] steps)
    {
        this.root = root;
        this.steps = steps;
    }

    /// <summary>The gentle, dark scale of the night level.</summary>
    public static PentatonicScale Hirajoshi(int root) => new(root, [0, 2, 3, 7, 8]);

    /// <summary>The tense scale with two half steps.</summary>
    public static PentatonicScale In(int root) => new(root, [0, 1, 5, 7, 8]);

    /// <summary>The bright folk scale with no half steps.</summary>
    public static PentatonicScale Yo(int root) => new(root, [0, 2, 5, 7, 9]);

    public static PentatonicScale Major(int root) => new(root, [0, 2, 4, 7, 9]);

    public int Note(int degree)
    {
        int octave = (int)Math.Floor(degree / 5.0);
        return root + 12 * octave + steps[degree - 5 * octave];
    }

    public float Frequency(int degree) => Pitch.FromNote(Note(degree));
}
