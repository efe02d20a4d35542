namespace Kolvane.Engine.Core;

/// <summary>The 32 named layers. Masks are 32-bit sets of layer numbers.</summary>
public sealed class LayerTable
{
    public const int Count = 32;
    private readonly string[] names = new string[Count];

    public LayerTable()
    {
        Array.Fill(names, "");
        names[0] = "Default";
    }

    /// <summary>Names a layer slot; the game declares its layers once at start-up.</summary>
    public void Define(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is not 0..31.");
        int existing = IndexOf(name);
        if (existing >= 0 && existing != layer) throw new ArgumentException($"Layer name '{name}' is already layer {existing}.", nameof(name));
        names[layer] = name;
    }

    public string NameOf(int layer) => (uint)layer < Count ? names[layer] : "";

    /// <summary>The layer's number, or -1 for a name no layer has.</summary>
    public int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The layer's number; an unknown name is a programming error and throws with the name.</summary>
    public int this[string name]
    {
        get
        {
            int i = IndexOf(name);
            return i >= 0 ? i : throw new KeyNotFoundException($"No layer is named '{name}'.");
        }
    }

    public LayerMask Mask(params string[] layerNames)
    {
        int bits = 0;
        foreach (string n in layerNames) bits |= 1 << this[n];
        return new LayerMask(bits);
    }
}

public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(~0);

    public bool Contains(int layer) => (uint)layer < LayerTable.Count && (Bits & (1 << layer)) != 0;
    public LayerMask With(int layer) => new(Bits | (1 << layer));
    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));

    public static implicit operator int(LayerMask mask) => mask.Bits;
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
