/*
 * Holds one lazily built SoundLibrary for the tests to share; Lazy makes parallel callers wait for
 * the same build.
 */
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

    public static AudioClip Clip(SoundId id) => Library.Get(id);

    /// <summary>
    /// Reads just the static id list, so finding the test cases does not start the costly build.
    /// </summary>
    public static TheoryData<SoundId> Effects => new(SoundLibrary.AllIds.Where(id => !SoundLibrary.IsMusic(id)));

    public static TheoryData<SoundId> Music => new(SoundLibrary.AllIds.Where(SoundLibrary.IsMusic));

    public static TheoryData<SoundId> All => new(SoundLibrary.AllIds);
}
