using Kolvane.Engine.Core;
using Moonblade.Content.Levels;

/// <summary>Every template the game can build, by name: each subsystem's list and the templates of every kind of level object.</summary>
public static class TemplateCatalog
{
    public static readonly IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> Builders = ByName(
    [
        .. PlayerTemplates.All,
        .. CameraTemplates.All,
        .. PickupTemplates.All,
        .. PlatformTemplates.All,
        .. ScreenTemplates.All,
        .. LevelCatalogue.Kinds.SelectMany(kind => kind.Templates),
    ]);

    private static Dictionary<string, Func<GameTemplates, SceneObject>> ByName(IEnumerable<TemplateRecipe> recipes)
    {
        var table = new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal);
        foreach (TemplateRecipe recipe in recipes)
            if (!table.TryAdd(recipe.Name, recipe.Build)) throw new InvalidOperationException($"Two templates are named '{recipe.Name}'.");
        return table;
    }
}
