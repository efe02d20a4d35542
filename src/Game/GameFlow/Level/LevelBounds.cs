/*
 * Keeps two world corners and finds the live instance on demand, so a reader needs no registration
 * order.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>The level's extent in world units, which the camera never looks beyond.</summary>
public class LevelBounds : Component
{
    private static readonly RuntimeCache<LevelBounds> _current = new();

    public Vector2 min;
    public Vector2 max;

    public static LevelBounds? Current
    {
        get
        {
            LevelBounds? bounds = _current.Value;
            // A destroyed instance counts as missing; a failed search stores null, so the next
            // read searches again.
            if (bounds is null || bounds.IsDestroyed)
            {
                bounds = SceneSearch.FindFirst<LevelBounds>();
                _current.Value = bounds;
            }
            return bounds;
        }
    }

    public WorldRect Area => new(min, max);
}
