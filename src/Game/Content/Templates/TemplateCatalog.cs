using Kolvane.Engine.Core;

/// <summary>Every template the game can build, by name. A builder may ask the templates for the ones it refers to.</summary>
public static class TemplateCatalog
{
    public static readonly IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> Builders =
        new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal)
        {
            PlayerTemplates.All,
            LevelTemplates.All,
            PlatformTemplates.All,
            ScreenTemplates.All,
            EnemyTemplates.All,
        };

    // Each subsystem's table joins the catalogue as one entry of this initializer.
    private static void Add(this Dictionary<string, Func<GameTemplates, SceneObject>> table, IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> part)
    {
        foreach ((string name, Func<GameTemplates, SceneObject> build) in part) table.Add(name, build);
    }
}
