/*
 * Supplies the recipes for the two cameras, which the All list pairs with their names. The level
 * camera is built from the plain rig's template, so background and listener are set up in one
 * place.
 */
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>The camera rig, and the level's camera: a rig that follows the spawned player inside the level's bounds.</summary>
public static class CameraTemplates
{
    public const string CameraRig = "CameraRig", LevelCamera = "LevelCamera";

    public static readonly IReadOnlyList<TemplateRecipe> All =
    [
        new(CameraRig, BuildCameraRig),
        new(LevelCamera, BuildLevelCamera),
    ];

    private static SceneObject BuildCameraRig(GameTemplates templates)
    {
        var rig = new SceneObject(CameraRig);
        var camera = rig.AddComponent<Camera2D>();
        camera.Background = new Color(0.05f, 0.06f, 0.12f);
        rig.AddComponent<AudioListener>();
        rig.AddComponent<global::CameraRig>();
        return rig;
    }

    private static SceneObject BuildLevelCamera(GameTemplates templates)
    {
        SceneObject rig = TemplateParts.Copy(templates.Get(CameraRig));
        rig.Name = LevelCamera;
        // FollowCamera looks up the CameraRig component on its own object, so it must be added to
        // the copied rig.
        rig.AddComponent<FollowCamera>();
        return rig;
    }
}
