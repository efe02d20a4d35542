using System.Numerics;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A deck carried along the waypoints of a polyline; tall ones are moving walls.</summary>
public static class MovingPlatformKind
{
    public const float DefaultWidth = 3f, DefaultHeight = 0.5f;

    // Platforms turn only within 0.05 of a waypoint each 0.02 s step, so a deck may move at most 0.1 per step.
    public const float MaxSpeed = 5f;

    public static readonly LevelProperty<float> Width =
        LevelProperty.Float("width", DefaultWidth, MovingPlatformBuilder.MinWidth, MovingPlatformBuilder.MaxWidth);
    public static readonly LevelProperty<float> Height =
        LevelProperty.Float("height", DefaultHeight, MovingPlatformBuilder.MinHeight, MovingPlatformBuilder.MaxHeight);
    public static readonly LevelProperty<float> Speed = LevelProperty.Float("speed", MaxSpeed, 0.1f, MaxSpeed);
    public static readonly LevelProperty<PlatformMode> Mode = LevelProperty.Choice("mode", PlatformMode.Loop);

    public static readonly LevelObjectKind Kind = new("MovingPlatform", TiledObjectShape.Polyline, Color32.FromHex("#40e0c0"),
        "A deck travelling along the polyline's points, each the deck's top centre there; tall decks are moving walls.")
    {
        Properties = [Width, Height, Speed, Mode],
        Place = p => PlatformTemplates.MakeMovingPlatform(p.Scene, p.Points, p.Get(Width), p.Get(Height), p.Get(Speed), p.Get(Mode)),
        Templates = [new("MovingPlatform", static _ => Template())],
        Art = MovingPlatformPainter.Paint,
        PreviewMark = MovingPlatformPreview.Mark,
        PreviewLabel = MovingPlatformPreview.Label,
    };

    // At the defaults, looping four units to the right and back.
    private static SceneObject Template() =>
        MovingPlatformBuilder.Build([Vector2.Zero, new Vector2(4f, 0f)], DefaultWidth, DefaultHeight, MaxSpeed, PlatformMode.Loop);
}
