/// <summary>
/// A setting a level is made in, named by its map's "place" property: how its terrain looks (painted into its own
/// art set), its backdrop, and the loop that plays when the map names no music of its own.
/// </summary>
public sealed record LevelPlace(string Name, string TerrainArtSet, TerrainStyle Terrain, BackdropStyle Backdrop, SoundRecipe Music);
