using System.Collections.Concurrent;
using System.Text.Json;

namespace Kolvane.Engine.Core;

/// <summary>Loads data assets by resource name from one folder, once each, and caches them.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);
    // Files being read on workers, taken by the load that wants them.
    private readonly ConcurrentDictionary<string, Task<FileRead>> reading = new(StringComparer.Ordinal);
    private readonly Logger log;

    public ResourceStore(string folder, Logger log)
    {
        Folder = folder;
        this.log = log;
    }

    public string Folder { get; }

    /// <summary>
    /// The asset, or null (after one error line naming the file and position) when it is missing or not JSON.
    /// A missing or ill-typed field is one warning naming the asset and the field, and the field keeps its default.
    /// </summary>
    public T? Load<T>(string name) where T : DataAsset
    {
        if (cache.TryGetValue(name, out object? cached))
        {
            // A destroyed asset of the right type passes all three checks and is read afresh
            // below.
            if (cached is T hit && !hit.IsDestroyed) return hit;
            if (cached is null) return null;
            if (cached is not T)
            {
                log.Error($"Resource '{name}' is a {cached.GetType().Name}, not a {typeof(T).Name}.");
                return null;
            }
        }
        T? loaded = Read<T>(name);
        // Failures are stored too, and stay until Add puts an asset under that name.
        cache[name] = loaded;
        return loaded;
    }

    /// <summary>
    /// Starts reading the asset's file on a worker, so the load that first wants it (a boss's machine, as his level
    /// builds) finds it read instead of reading it in its frame. The load itself, its log lines and the cache stay on
    /// the game's thread. Nothing happens for an asset loaded already or a name the load would refuse.
    /// </summary>
    public void Prefetch<T>(string name) where T : DataAsset
    {
        if (cache.ContainsKey(name) || !IsSafeName(name)) return;
        string path = PathOf(name);
        reading.TryAdd(name, Task.Run(() => ReadFile(typeof(T), name, path)));
    }

    /// <summary>Adds an asset made in code (tests, generated content) under a name.</summary>
    public void Add(string name, DataAsset asset)
    {
        asset.Name = name;
        // Replaces whatever the name held, a remembered failure included. OnLoaded is not called
        // for such assets.
        cache[name] = asset;
    }

    /// <summary>
    /// Looks at the disk only, not at the cache.
    /// </summary>
    public bool Exists(string name) => IsSafeName(name) && File.Exists(PathOf(name));

    private T? Read<T>(string name) where T : DataAsset
    {
        if (!IsSafeName(name))
        {
            log.Error($"Resource name '{name}' is not a plain name; nothing loaded.");
            return null;
        }
        string path = PathOf(name);
        FileRead read = reading.TryRemove(name, out Task<FileRead>? ahead) ? ahead.GetAwaiter().GetResult() : default;
        if (read.Type != typeof(T)) read = ReadFile(typeof(T), name, path); // none read ahead, or read as another type
        foreach (string problem in read.Problems) log.Warning($"Resource '{name}' ({path}): {problem}.");
        if (read.Error is { } error)
        {
            log.Error(error);
            return null;
        }
        var asset = (T)read.Asset!;
        asset.Name = name;
        asset.OnLoaded();
        return asset;
    }

    /// <summary>What reading an asset's file gave: the record and its findings, or why there is none. Touches nothing else, so a worker may run it.</summary>
    private readonly record struct FileRead(Type Type, DataAsset? Asset, List<string> Problems, string? Error);

    private static FileRead ReadFile(Type type, string name, string path)
    {
        var problems = new List<string>();
        if (!File.Exists(path)) return new FileRead(type, null, problems, $"Resource '{name}' not found: {path} does not exist.");
        try
        {
            using FileStream stream = File.OpenRead(path);
            using JsonDocument document = JsonDocument.Parse(stream, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return new FileRead(type, (DataAsset)DataAssetReader.Read(type, document.RootElement, problems.Add), problems, null);
        }
        catch (JsonException ex)
        {
            return new FileRead(type, null, problems, $"Resource '{name}' ({path}) is malformed at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}: {FirstLine(ex.Message)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException or MemberAccessException)
        {
            return new FileRead(type, null, problems, $"Resource '{name}' ({path}) cannot be read: {ex.Message}");
        }
    }


    private string PathOf(string name) => Path.Combine(Folder, name + ".json");

    /// <summary>
    /// Names with path parts are refused, so look-ups stay directly under Folder. The separators
    /// are listed by hand because the system's invalid characters differ by platform; on Linux a
    /// backslash or colon would pass.
    /// </summary>
    private static bool IsSafeName(string name) =>
        name.Length > 0 && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private static string FirstLine(string s)
    {
        int nl = s.IndexOf('\n');
        return nl < 0 ? s : s[..nl];
    }
}
