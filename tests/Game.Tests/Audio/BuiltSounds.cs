using Kolvane.Engine.Audio;

/// <summary>One library built once for all the audio tests that only read clips.</summary>
internal static class BuiltSounds
{
    private static readonly Lazy<SoundLibrary> library = new(() =>
    {
        var built = new SoundLibrary();
        built.BuildAll();
        return built;
    });

    public static SoundLibrary Library => library.Value;

    public static AudioClip Clip(string name) => Clip(SoundLibrary.Find(name));

    public static AudioClip Clip(SoundRecipe recipe) => Library.Get(recipe);

    /// <summary>One-shot effects, finished with fades; looping effects are not among them.</summary>
    public static TheoryData<string> Effects => new(SoundLibrary.All.Where(r => !r.Loops).Select(r => r.Name));

    public static TheoryData<string> Music => new(SoundLibrary.All.Where(r => r.IsMusic).Select(r => r.Name));

    public static TheoryData<string> All => new(SoundLibrary.All.Select(r => r.Name));
}
