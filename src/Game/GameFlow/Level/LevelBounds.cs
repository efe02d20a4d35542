using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>The level's extent in world units, which the camera never looks beyond.</summary>
public class LevelBounds : Component
{
    private static readonly SceneSingleton<LevelBounds> _current = new();

    public Vector2 min;
    public Vector2 max;

    public static LevelBounds? Current => _current.Instance;

    public WorldRect Area => new(min, max);

    protected override void OnCreate() => _current.Register(this);

    protected override void OnDestroy() => _current.Unregister(this);
}
