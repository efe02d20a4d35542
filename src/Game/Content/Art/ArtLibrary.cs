using Moonblade.Content.Levels;

/// <summary>Paints every sprite of the game, grouped by subject; each set by name, so it can be painted when first used.</summary>
public static class ArtLibrary
{
    public static IReadOnlyList<ArtSetRecipe> Recipes { get; } =
    [
        new("ninja", NinjaPainter.Paint),
        new("effects", EffectsArt.Paint),
        .. TileArt.Recipes(),
        .. LevelPlaces.All.Select(place => new ArtSetRecipe(place.Backdrop.ArtSet, place.Backdrop.Paint)),
        new(LevelObjectArt.Set, LevelObjectArt.Paint),
        new("ui", UiArt.Paint),
        .. EnemyArt.Recipes,
        new(IntroArt.Set, IntroArt.Paint),
    ];

    public static IReadOnlyList<ArtSet> PaintAll() => [.. Recipes.Select(recipe => recipe.Paint())];
}
