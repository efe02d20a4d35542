using BenchmarkDotNet.Attributes;

/// <summary>Start-up cost of synthesizing the game's sounds: the whole library, and its three music loops alone.</summary>
[MemoryDiagnoser]
public class AudioSynthesisBenchmarks
{
    [Benchmark]
    public void WholeLibraryOneByOne()
    {
        var library = new SoundLibrary();
        foreach (SoundRecipe recipe in SoundLibrary.All)
            library.Get(recipe);
    }

    [Benchmark]
    public void WholeLibraryInParallel() => new SoundLibrary().BuildAll();

    [Benchmark]
    public float[] Level01Loop() => Level01Track.Render();

    [Benchmark]
    public float[] Level02Loop() => Level02Track.Render();
}
