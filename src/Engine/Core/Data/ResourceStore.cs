using System.Text.Json;

namespace Kolvane.Engine.Core;

/// <summary>Loads data assets by resource name from one folder, once each, and caches them.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);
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
            if (cached is T hit && !hit.IsDestroyed) return hit;
            if (cached is null) return null;
            if (cached is not T)
            {
                log.Error($"Resource '{name}' is a {cached.GetType().Name}, not a {typeof(T).Name}.");
                return null;
            }
        }
        T? loaded = Read<T>(name);
        cache[name] = loaded;
        return loaded;
    }

    /// <summary>Adds an asset made in code (tests, generated content) under a name.</summary>
    public void Add(string name, DataAsset asset)
    {
        asset.Name = name;
        cache[name] = asset;
    }

    public bool Exists(string name) => IsSafeName(name) && File.Exists(PathOf(name));

    private T? Read<T>(string name) where T : DataAsset
    {
        if (!IsSafeName(name))
        {
            log.Error($"Resource name '{name}' is not a plain name; nothing loaded.");
            return null;
        }
        string path = PathOf(name);
        if (!File.Exists(path))
        {
            log.Error($"Resource '{name}' not found: {path} does not exist.");
            return null;
        }
        try
        {
            using FileStream stream = File.OpenRead(path);
            using JsonDocument document = JsonDocument.Parse(stream, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var asset = (T)DataAssetReader.Read(typeof(T), document.RootElement,
                problem => log.Warning($"Resource '{name}' ({path}): {problem}."));
            asset.Name = name;
            asset.OnLoaded();
            return asset;
        }
        catch (JsonException ex)
        {
            log.Error($"Resource '{name}' ({path}) is malformed at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}: {FirstLine(ex.Message)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException or MemberAccessException)
        {
            log.Error($"Resource '{name}' ({path}) cannot be read: {ex.Message}");
        }
        return null;
    }

    private string PathOf(string name) => Path.Combine(Folder, name + ".json");

    private static bool IsSafeName(string name) =>
        name.Length > 0 && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private static string FirstLine(string s)
    {
        int nl = s.IndexOf('\n');
        return nl < 0 ? s : s[..nl];
    }
}
