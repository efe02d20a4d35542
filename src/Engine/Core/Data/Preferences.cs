/*
 * Keeps settings in a dictionary that is read from disk on first use and changed only in memory
 * after that. Setters and deletions raise the changed flag, and SaveIfChanged or Save writes the
 * whole dictionary back through AtomicFile. Getters fall back to the caller's default when a key
 * is missing or holds another kind of value.
 */
using System.Text.Json;

namespace Kolvane.Engine.Core;

/// <summary>
/// Key/value settings (volumes, language) stored as JSON in the data folder. A damaged file is kept aside
/// under another name and the game goes on with defaults.
/// </summary>
public sealed class Preferences
{
    private readonly string path;
    private readonly Logger log;
    private Dictionary<string, JsonElement>? values;
    private bool changed;

    public Preferences(string path, Logger log)
    {
        this.path = path;
        this.log = log;
    }

    public string FilePath => path;

    /// <summary>
    /// The file is read once, so edits made to it on disk while the game runs are not seen and the
    /// next save replaces them.
    /// </summary>
    private Dictionary<string, JsonElement> Values => values ??= ReadFile();

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The kind is checked first because TryGetInt32 throws on an element that is not a number. A
    /// stored 2.5 is not an int and gives the default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out JsonElement e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v) ? v : defaultValue;

    /// <summary>
    /// A number too large for a float, such as 1e99, can parse as infinity, hence the finite check.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out JsonElement e) && e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float v) && float.IsFinite(v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out JsonElement e) && e.ValueKind == JsonValueKind.String ? e.GetString()! : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));
    /// <summary>
    /// JSON has no NaN or infinity and the serializer throws on them, so 0 is stored instead.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement(float.IsFinite(value) ? value : 0f));
    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));
    /// <summary>
    /// Removing an absent key returns false; the |= then keeps an earlier unsaved change flagged.
    /// </summary>
    public void DeleteKey(string key) => changed |= Values.Remove(key);

    public void DeleteAll()
    {
        // The count must be taken before clearing, or there would seem to be nothing to save.
        changed |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes only when something changed since the last save; hosts call it on exit.</summary>
    public void SaveIfChanged()
    {
        if (changed) Save();
    }

    private void Set(string key, JsonElement value)
    {
        Values[key] = value;
        changed = true;
    }

    /// <summary>Writes every value now, atomically. A failure is logged; the values stay in memory.</summary>
    public void Save()
    {
        try
        {
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(Values, new JsonSerializerOptions { WriteIndented = true });
            AtomicFile.Write(path, bytes);
            // Reached only when the write succeeded, so after a failure the next SaveIfChanged
            // tries again.
            changed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be saved to {path}: {ex.Message}");
        }
    }

    private Dictionary<string, JsonElement> ReadFile()
    {
        var empty = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!File.Exists(path)) return empty;
        try
        {
            using FileStream stream = File.OpenRead(path);
            var read = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(stream);
            if (read is not null) return new Dictionary<string, JsonElement>(read, StringComparer.Ordinal);
            // A file holding just the word null parses without error; throwing sends it down the
            // same path as a damaged one.
            throw new JsonException("the file holds null");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            // The stream is already closed when this handler runs, so our own handle does not
            // block the move.
            string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try { File.Move(path, aside, overwrite: true); }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            log.Warning($"Preferences file {path} is damaged ({ex.Message}); kept aside as {aside}, starting with defaults.");
            // The changed flag stays down, so no new file is written until a value is set or Save
            // is called.
            return empty;
        }
    }
}
