using Game.Tests.Tiled;

namespace Game.Tests.Levels;

// Saved by the editor as .tmx, its default format, every shipped level builds the very same scene as from its .tmj.
public class ShippedTwinSceneTests
{
    [TiledEditorTheory]
    [MemberData(nameof(LevelFiles.All), MemberType = typeof(LevelFiles))]
    public void Every_shipped_level_builds_the_same_scene_from_its_tmx_twin(string name)
    {
        string folder = Directory.CreateTempSubdirectory("tmx-twin-").FullName;
        try
        {
            foreach (string file in Directory.GetFiles(LevelFiles.Folder, "moonblade_tiles.*"))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            // The editor installed here reads an object's class only from "type" (see TiledTwinTests).
            string tmj = Path.Combine(folder, name + ".tmj");
            File.WriteAllText(tmj, TiledTwinTests.WithClassInType(File.ReadAllText(Path.Combine(LevelFiles.Folder, name + ".tmj"))));
            string tmx = Path.Combine(folder, name + ".tmx");
            TiledEditor.ExportMap("tmx", tmj, tmx);

            Assert.Equal(LevelBuildTests.SceneText(Path.Combine(LevelFiles.Folder, name + ".tmj")), LevelBuildTests.SceneText(tmx));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
