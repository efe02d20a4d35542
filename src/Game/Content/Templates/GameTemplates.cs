using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>
/// The game's object templates, each built by code on first use and kept for the runtime's life. Templates
/// are inactive and outside any scene; scenes and pools clone them. They are per runtime, not per process,
/// because their components hold that runtime's data assets.
/// </summary>
public sealed class GameTemplates
{
    private static readonly RuntimeCache<GameTemplates> perRuntime = new();

    private readonly Dictionary<string, SceneObject> built = new(StringComparer.Ordinal);
    private readonly HashSet<string> building = new(StringComparer.Ordinal);

    public static GameTemplates Current => perRuntime.GetOrAdd(static () => new GameTemplates());

    /// <summary>The template of the name in <see cref="TemplateCatalog"/>.</summary>
    public SceneObject Get(string name)
    {
        if (built.TryGetValue(name, out SceneObject? template)) return template;
        if (!TemplateCatalog.Builders.TryGetValue(name, out Func<GameTemplates, SceneObject>? build))
            throw new KeyNotFoundException($"No template is named '{name}'.");
        if (!building.Add(name)) throw new InvalidOperationException($"Template '{name}' needs itself to be built.");
        try
        {
            template = build(this);
        }
        finally
        {
            building.Remove(name);
        }
        template.SetActive(false);
        built.Add(name, template);
        return template;
    }

    /// <summary>The template's component of the type, for fields that hold a template by its component (pooled objects).</summary>
    public T Get<T>(string name) where T : Component =>
        Get(name).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{name}' has no {typeof(T).Name}.");
}
