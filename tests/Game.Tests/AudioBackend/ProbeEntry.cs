namespace Game.Tests.AudioBackend;

// OpenAL reads its configuration once per process, so each audio scenario runs in a child process: the test
// assembly itself, started as `dotnet Game.Tests.dll audio-probe MODE`. Under the test runner this is never called.
public static class ProbeEntry
{
    public static int Main(string[] args)
    {
        if (args is ["audio-probe", string mode]) return AudioProbes.Run(mode);
        Console.Error.WriteLine("usage: Game.Tests audio-probe record|no-device");
        return 64;
    }
}
