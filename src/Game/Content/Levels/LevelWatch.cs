using System.Numerics;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Levels;

// The designer's loop (`--watch`): while it is on, every level scene watches its map file and loads itself again
// when the file changes on disk, with the player put back where they were. A map saved broken fails that load with
// its one error and the level being played goes on, until the next save.
public sealed class LevelWatch : EngineModule
{
    public bool Enabled { get; set; }

    // Where the player stood when the map changed, for the level built from the changed file.
    internal Vector3? PlayerPosition { get; set; }

    public static void Enable(EngineRuntime runtime) => runtime.Module<LevelWatch>().Enabled = true;
}
