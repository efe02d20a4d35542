namespace Moonblade.Content.Tiled;

// Returns the bytes of a file: the map itself, or one it refers to (tileset, template). Tests pass an in-memory one.
public delegate byte[] TiledFileOpener(string path);
