using Kolvane.Engine.Core;

/// <summary>Every template the game can build, by name. A builder may ask the templates for the ones it refers to.</summary>
public static class TemplateCatalog
{
    public static readonly IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> Builders =
        new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal)
        {
            PlatformTemplates.All,
        };

    /// <summary>Lets a group of templates kept in its own file join the table in one line; a name taken twice fails at start.</summary>
    private static void Add(this Dictionary<string, Func<GameTemplates, SceneObject>> builders, IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> group)
    {
        foreach (KeyValuePair<string, Func<GameTemplates, SceneObject>> entry in group) builders.Add(entry.Key, entry.Value);
    }
}
