using Game.Tests.Support;
using Moonblade.Content.Tiled;

namespace Game.Tests.Tiled;

// The hand-made maps, tilesets and templates of Tiled/Fixtures, read from the repository.
internal static class TiledFixtureFiles
{
    public static string Folder => Path.Combine(RepoPaths.Root, "tests", "Game.Tests", "Tiled", "Fixtures");

    public static string PathOf(string name) => Path.Combine(Folder, name);

    public static TiledMap Read(string name) => TiledMapReader.ReadFile(PathOf(name));
}
