using System.Numerics;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Levels;

public static class LevelSpawn
{
    // Templates are inactive, so the copy runs no hook before it has joined the scene being built.
    public static SceneObject Place(Scene scene, SceneObject template, Vector2 at, Action<SceneObject>? setUp = null)
    {
        SceneObject copy = template.Clone(new Vector3(at, 0f), Quaternion.Identity);
        setUp?.Invoke(copy);
        scene.Add(copy);
        copy.SetActive(true);
        return copy;
    }
}
