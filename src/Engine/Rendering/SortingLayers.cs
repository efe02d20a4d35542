namespace Kolvane.Engine.Rendering;

/// <summary>The named sorting layers, back to front. "Default" always exists; an unknown name draws in it, with one warning.</summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";

    private readonly List<string> names = [DefaultName];
    private readonly Dictionary<string, int> indices = new(StringComparer.Ordinal) { [DefaultName] = 0 };
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Names => names;

    /// <summary>Bumped on every change so renderers refresh the index they cached.</summary>
    internal int Version { get; private set; }

    /// <summary>Replaces the order, back to front; "Default" is kept where listed, or first when missing.</summary>
    public void Set(params string[] backToFront)
    {
        names.Clear();
        indices.Clear();
        if (Array.IndexOf(backToFront, DefaultName) < 0) Append(DefaultName);
        foreach (string n in backToFront)
            if (!indices.ContainsKey(n)) Append(n);
        Version++;
    }

    public int IndexOf(string name)
    {
        if (indices.TryGetValue(name, out int i)) return i;
        if (warned.Add(name)) Core.Log.Warning($"Sorting layer '{name}' is not defined; drawing in '{DefaultName}'.");
        return indices[DefaultName];
    }

    private void Append(string n)
    {
        indices[n] = names.Count;
        names.Add(n);
    }
}
