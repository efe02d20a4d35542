using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>
/// One maker per platform kind that builds it from a map object's values straight into a scene, and the pushable
/// crate's template (the platform kinds bring their own templates, at their defaults).
/// </summary>
public static class PlatformTemplates
{
    public const string Pushable = "Pushable";

    public static readonly IReadOnlyList<TemplateRecipe> All = [new(Pushable, static _ => CrateBuilder.Build(Vector2.Zero))];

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
