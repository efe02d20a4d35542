using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

/// <summary>
/// A platform carried along waypoints: a root that holds the waypoints still, and the deck that travels, a
/// <see cref="PlatformController"/> that carries the player with a <see cref="MovingPlatform"/> whose own
/// mover is off. The waypoints are the deck's top centre. A tall one is a moving wall, drawn as a wooden
/// tower under the deck's iron cap.
/// </summary>
internal static class MovingPlatformBuilder
{
    public const float MinWidth = 0.5f, MaxWidth = 12f, MinHeight = 0.25f, MaxHeight = 8f;
    /// <summary>Heights from here up are drawn as a wall; the deck picture is a unit tall.</summary>
    public const float WallHeight = 1f;
    /// <summary>Above the deck, so anything resting on it overlaps the carry trigger.</summary>
    private const float CarryZoneHeight = 0.25f;
    /// <summary>Rays at most this far apart, so no body slips between them (the player is 0.7 wide).</summary>
    private const float MaxRayGap = 0.5f;
    /// <summary>A platform turns only within this of a waypoint, so one step must not cover twice that.</summary>
    private const float ArrivalRadius = 0.05f;

    public static SceneObject Build(IReadOnlyList<Vector2> waypoints, float width, float height, float speed, PlatformMode mode)
    {
        width = PlatformValue.Within("width", width, MinWidth, MaxWidth);
        height = PlatformValue.Within("height", height, MinHeight, MaxHeight);
        speed = PlatformValue.Within("speed", speed, 0f, 2f * ArrivalRadius / PhysicsStep);
        if (waypoints.Count < 2) Log.Warning($"A moving platform with {waypoints.Count} waypoint(s) stays where it is placed.");

        Vector2 start = waypoints.Count > 0 ? waypoints[0] : Vector2.Zero;
        var root = new SceneObject("MovingPlatform");
        root.Transform.Position = new Vector3(start, 0f);
        SceneObject deck = Deck(root, width, height);

        var mover = deck.AddComponent<MovingPlatform>();
        mover.speed = speed;
        mover.mode = mode;
        mover.isWorking = false;
        for (int i = 0; i < waypoints.Count; i++)
        {
            var point = new SceneObject($"Waypoint {i}");
            point.SetParent(root, keepWorldPose: false);
            point.Transform.LocalPosition = new Vector3(waypoints[i] - start, 0f);
            mover.positions.Add(point.Transform);
        }

        var controller = deck.AddComponent<PlatformController>();
        controller.passengerMask = LayerMask.None.With(GameLayers.Player);
        controller.verticalRayCount = RaysAcross(width);
        controller.horizontalRayCount = RaysAcross(height);
        return root;
    }

    private static SceneObject Deck(SceneObject root, float width, float height)
    {
        var deck = new SceneObject("Deck") { Tag = "Platform", Layer = GameLayers.MovingPlatform };
        deck.SetParent(root, keepWorldPose: false);
        deck.AddComponent<Body2D>().Type = BodyType.Kinematic;
        var box = deck.AddComponent<BoxCollider>();
        box.Size = new Vector2(width, height);
        box.Offset = new Vector2(0f, -height / 2f);
        deck.AddComponent<Platform>();

        var zone = new SceneObject("Carry Zone") { Layer = GameLayers.MovingPlatform };
        zone.SetParent(deck, keepWorldPose: false);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(width, CarryZoneHeight);
        trigger.Offset = new Vector2(0f, CarryZoneHeight / 2f);

        if (height >= WallHeight) TerrainBlockArt.Fill(deck, TerrainKind.Wood, new Vector2(-width / 2f, 0f), new Vector2(width, height));
        var art = deck.AddComponent<SpriteRenderer>();
        art.Sprite = GameArt.Shared.Sprite("objects", "moving_platform_slice");
        art.DrawMode = DrawMode.Sliced;
        // The picture is a deck and its keel in a unit-tall frame: thin decks show it whole, walls wear it as a cap.
        art.Size = new Vector2(width, WallHeight);
        art.SortingOrder = LevelDrawOrder.Objects;
        return deck;
    }

    private static int RaysAcross(float length) => Math.Max(4, (int)MathF.Ceiling(length / MaxRayGap) + 1);

    private static float PhysicsStep => GameTime.PhysicsStep;
}
