using Moonblade.Content.Levels;

/// <summary>Paints every sprite of the game, grouped by subject.</summary>
public static class ArtLibrary
{
    public static IReadOnlyList<ArtSet> PaintAll() =>
    [
        NinjaPainter.Paint(),
        EffectsArt.Paint(),
        .. TileArt.PaintAll(),
        .. LevelPlaces.All.Select(place => place.Backdrop.Paint()),
        LevelObjectArt.Paint(),
        UiArt.Paint(),
        .. EnemyArt.Paint(),
        IntroArt.Paint(),
    ];
}
