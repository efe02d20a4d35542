using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>Which layers' colliders touch each other (contacts and body collisions). All pairs touch until told otherwise.</summary>
public sealed class CollisionMatrix
{
    private readonly int[] rows = new int[LayerTable.Count];

    public CollisionMatrix() => Array.Fill(rows, ~0);

    public bool Collides(int layerA, int layerB) => (rows[layerA & 31] & (1 << (layerB & 31))) != 0;

    public void Set(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        if (collide)
        {
            rows[layerA] |= 1 << layerB;
            rows[layerB] |= 1 << layerA;
        }
        else
        {
            rows[layerA] &= ~(1 << layerB);
            rows[layerB] &= ~(1 << layerA);
        }
    }

    /// <summary>The layers that layer touches, as a mask.</summary>
    public LayerMask MaskOf(int layer)
    {
        Check(layer);
        return new LayerMask(rows[layer]);
    }

    private static void Check(int layer)
    {
        if ((uint)layer >= LayerTable.Count) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is not 0..31.");
    }
}
