using System.Runtime.InteropServices;

namespace Game.Tests.AudioBackend;

/// <summary>A test that needs the OpenAL library itself; skipped, with the reason, only when it cannot be loaded.</summary>
public sealed class OpenAlFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> MissingReason = new(FindMissingReason);

    public OpenAlFactAttribute()
    {
        if (MissingReason.Value is { } reason) Skip = reason;
    }

    private static string? FindMissingReason()
    {
        // MonoGame ships OpenAL under runtimes/<platform>/native; a system copy would do as well.
        string runtimes = Path.Combine(AppContext.BaseDirectory, "runtimes");
        IEnumerable<string> shipped = Directory.Exists(runtimes)
            ? Directory.EnumerateFiles(runtimes, "*openal*", SearchOption.AllDirectories)
            : [];
        foreach (string candidate in shipped.Concat(["libopenal.so.1", "libopenal.so", "openal32.dll", "libopenal.dylib"]))
        {
            if (!NativeLibrary.TryLoad(candidate, out IntPtr handle)) continue;
            NativeLibrary.Free(handle);
            return null;
        }
        return "The OpenAL library cannot be loaded on this machine, so nothing can be played or recorded.";
    }
}
