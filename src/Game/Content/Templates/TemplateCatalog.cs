using Kolvane.Engine.Core;

/// <summary>Every template the game can build, by name. A builder may ask the templates for the ones it refers to.</summary>
public static class TemplateCatalog
{
    public static readonly IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> Builders =
        new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal)
        {
        };
}
