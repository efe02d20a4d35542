using Kolvane.Engine.Core;

namespace Moonblade.Content.PlayerScenes;

/// <summary>The player's own scenes: the code-built playground and the animator's pose sheet.</summary>
public static class PlayerScenes
{
    public static void Register(EngineRuntime runtime)
    {
        runtime.Scenes.Register(PlayerSandboxScene.Name, PlayerSandboxScene.Build);
        runtime.Scenes.Register(NinjaPoseSheet.Name, NinjaPoseSheet.Build);
    }
}
