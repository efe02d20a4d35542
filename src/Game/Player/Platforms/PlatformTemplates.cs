using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>
/// Moving platforms, chain-hung boards, free blocks and the pushable crate: templates at the level catalogue's
/// defaults, and one maker per kind that builds it from a map object's values straight into a scene.
/// </summary>
public static class PlatformTemplates
{
    public const float DefaultDeckWidth = 3f, DefaultDeckHeight = 0.5f, DefaultSpeed = 5f;
    public const float DefaultChainLength = 3f, DefaultBoardWidth = 3f, DefaultSwingPeriod = 3f;

    public static readonly IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> All =
        new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal)
        {
            ["MovingPlatform"] = static _ => MovingPlatformBuilder.Build([Vector2.Zero, new Vector2(4f, 0f)],
                DefaultDeckWidth, DefaultDeckHeight, DefaultSpeed, PlatformMode.Loop),
            ["ChainPlatform"] = static _ => ChainPlatformBuilder.Build(Vector2.Zero, DefaultChainLength, DefaultBoardWidth, 0f, DefaultSwingPeriod),
            ["NonTilePlatform"] = static _ => BlockBuilder.Build(Vector2.Zero, Vector2.One),
            ["Pushable"] = static _ => CrateBuilder.Build(Vector2.Zero),
        };

    /// <summary>
    /// A deck that travels through the waypoints (each its top centre, the first its start) at a speed in units
    /// per second. Returns the root, which holds the waypoints; the deck is its child "Deck". A height of 1 or
    /// more is drawn as a moving wall.
    /// </summary>
    public static SceneObject MakeMovingPlatform(Scene scene, IReadOnlyList<Vector2> waypoints, float width, float height, float speed, PlatformMode mode) =>
        Place(scene, MovingPlatformBuilder.Build(waypoints, width, height, speed, mode));

    /// <summary>A board hung <paramref name="chainLength"/> below the anchor (to the board's top), swinging to each side by the angle in degrees.</summary>
    public static SceneObject MakeChainPlatform(Scene scene, Vector2 anchor, float chainLength, float width, float swingAngle, float swingPeriod) =>
        Place(scene, ChainPlatformBuilder.Build(anchor, chainLength, width, swingAngle, swingPeriod));

    public static SceneObject MakeNonTilePlatform(Scene scene, Vector2 center, Vector2 size) =>
        Place(scene, BlockBuilder.Build(center, size));

    /// <summary>A crate standing with its bottom centre at <paramref name="feet"/>.</summary>
    public static SceneObject MakePushable(Scene scene, Vector2 feet) => Place(scene, CrateBuilder.Build(feet));

    private static SceneObject Place(Scene scene, SceneObject built)
    {
        scene.Add(built);
        return built;
    }
}
