namespace Kolvane.Engine.Core;

/// <summary>
/// Fills a new scene with objects. Each yielded value is the progress so far (0..1); an asynchronous load runs
/// one step per frame, a synchronous one runs them all at once. Objects made here run no hooks until the scene is loaded.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);

public sealed record SceneDefinition(string Name, int BuildIndex, SceneBuilder Build);
