using Game.Tests.AudioBackend;
using Game.Tests.GameFlow;

namespace Game.Tests.Support;

// Scenarios that need a process of their own run in a child process: the test assembly itself, started as
// `dotnet Game.Tests.dll PROBE ...`. OpenAL reads its configuration once per process; a save loop must be killable.
// Under the test runner this is never called.
public static class ProbeEntry
{
    public static int Main(string[] args)
    {
        if (args is ["audio-probe", string mode]) return AudioProbes.Run(mode);
        if (args is [SaveLoopProbe.Name, string dataFolder]) return SaveLoopProbe.Run(dataFolder);
        Console.Error.WriteLine($"usage: Game.Tests audio-probe record|no-device | {SaveLoopProbe.Name} DATA_DIR");
        return 64;
    }
}
