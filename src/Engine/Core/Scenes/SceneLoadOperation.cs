namespace Kolvane.Engine.Core;

/// <summary>A scene being built over several frames. Done once the scene has replaced the previous one (or the load failed).</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition) => Definition = definition;

    internal SceneDefinition Definition { get; }
    internal IEnumerator<float>? Steps { get; set; }
    internal Scene? Scene { get; set; }

    public string SceneName => Definition.Name;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool Failed { get; internal set; }
}
