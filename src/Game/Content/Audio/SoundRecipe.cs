using Kolvane.Engine.Audio;

/// <summary>
/// A sound made by code: its name (the clip's, and the file's when exported), whether it is a music loop, and how
/// its samples are rendered. Each part of the game declares the sounds it owns next to its other pieces.
/// </summary>
public sealed class SoundRecipe
{
    private readonly Func<float[]> render;

    private SoundRecipe(string name, bool isMusic, bool loops, Func<float[]> render)
    {
        Name = name;
        IsMusic = isMusic;
        Loops = loops;
        this.render = render;
    }

    public static SoundRecipe Effect(string name, Func<float[]> render) => new(name, isMusic: false, loops: false, render);

    public static SoundRecipe Music(string name, Func<float[]> render) => new(name, isMusic: true, loops: true, render);

    /// <summary>An effect that repeats for as long as it sounds (a flame's roar): kept whole, so its end joins its start.</summary>
    public static SoundRecipe Loop(string name, Func<float[]> render) => new(name, isMusic: false, loops: true, render);

    public string Name { get; }
    public bool IsMusic { get; }

    /// <summary>Music and looping effects: rendered to join end to start, with no fades.</summary>
    public bool Loops { get; }

    /// <summary>The clip, from the game's shared library.</summary>
    public AudioClip Clip => SoundLibrary.Shared.Get(this);

    public float[] Render() => render();

    public override string ToString() => Name;
}
