using Kolvane.Engine.Core;

/// <summary>Every template the game can build, by name. A builder may ask the templates for the ones it refers to.</summary>
public static class TemplateCatalog
{
    public static readonly IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> Builders =
        new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal)
        {
            ScreenTemplates.All,
        };

    /// <summary>Lets each subsystem's own table of templates be listed above as one entry; a name given twice fails at start-up.</summary>
    private static void Add(this Dictionary<string, Func<GameTemplates, SceneObject>> builders,
        IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> table)
    {
        foreach ((string name, Func<GameTemplates, SceneObject> build) in table) builders.Add(name, build);
    }
}
