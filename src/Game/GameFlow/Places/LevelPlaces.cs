/// <summary>Every place a level can be set in; the night hills are where a map that names none is set.</summary>
public static class LevelPlaces
{
    /// <summary>
    /// The name, here "night", is what Named compares, exactly and with regard to case. A new place
    /// must also be added to All, or Named throws for it.
    /// </summary>
    public static readonly LevelPlace NightHills = new(
        "night", "tiles", TerrainTilePainter.NightHills,
        new BackdropStyle("background", ArtPalette.Sky, ArtPalette.Stars, HasMoon: true, HasClouds: true,
            ParallaxPainter.PaintMountains, ParallaxPainter.PaintHills, ParallaxPainter.PaintTrees),
        MusicTracks.Level01);

    public static readonly LevelPlace BambooGrove = new(
        "bamboo", "terrain_bamboo", new TerrainStyle(ArtPalette.GroveStone, ArtPalette.Bamboo, ArtPalette.Moss, LipShape.Tufts),
        new BackdropStyle("backdrop_bamboo", ArtPalette.GroveSky, ArtPalette.Stars, HasMoon: true, HasClouds: true,
            GrovePainter.PaintFar, GrovePainter.PaintMid, GrovePainter.PaintNear),
        MusicTracks.Grove);

    public static readonly LevelPlace CastleWalls = new(
        "castle", "terrain_castle", new TerrainStyle(ArtPalette.CastleStone, ArtPalette.Wood, ArtPalette.RoofTiles, LipShape.Capstones),
        new BackdropStyle("backdrop_castle", ArtPalette.CastleSky, ArtPalette.Stars, HasMoon: true, HasClouds: true,
            CastlePainter.PaintFar, CastlePainter.PaintMid, CastlePainter.PaintNear),
        MusicTracks.Castle);

    /// <summary>
    /// The caves have no moon or clouds, and glow-worm colours go where the other places pass their
    /// stars. This is also the only place that names a stone face; the others leave that argument
    /// to its default.
    /// </summary>
    public static readonly LevelPlace Caves = new(
        "caves", "terrain_caves", new TerrainStyle(ArtPalette.CaveRock, ArtPalette.Wood, ArtPalette.Lichen, LipShape.Tufts, StoneFace.Boulders),
        new BackdropStyle("backdrop_caves", ArtPalette.CaveSky, ArtPalette.GlowWorms, HasMoon: false, HasClouds: false,
            CavePainter.PaintFar, CavePainter.PaintMid, CavePainter.PaintNear),
        MusicTracks.Caves);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this list must stay below
    /// the places. Above them it would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<LevelPlace> All = [NightHills, BambooGrove, CastleWalls, Caves];

    /// <summary>
    /// Built from All once, at initialisation, so it must stay below it; the names come in the same
    /// order as the places.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = [.. All.Select(p => p.Name)];

    /// <summary>The place of a name the catalogue has already checked.</summary>
    public static LevelPlace Named(string name) =>
        All.FirstOrDefault(p => p.Name == name) ?? throw new KeyNotFoundException($"There is no place '{name}'.");
}
