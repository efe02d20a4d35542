/*
 * Turns the map's start point into an empty tagged object, which GameManager looks up when it is
 * created to place the player and set the first respawn position.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>Where the level manager spawns the player: an empty object tagged "PlayerStart".</summary>
public static class PlayerStartKind
{
    public const string Tag = "PlayerStart";

    public static readonly LevelObjectKind Kind = new("PlayerStart", TiledObjectShape.Point, Color32.FromHex("#40ff60"),
        "The player's feet at the first spawn; exactly one per map, standing on ground.")
    {
        Place = Place,
        OnePerMap = true,
        StandsOnGround = true,
    };

    private static void Place(LevelObjectPlacement p)
    {
        SceneObject start = p.Scene.CreateObject("PlayerStart");
        // GameManager searches by this tag, not by the object's name.
        start.Tag = Tag;
        start.Transform.Position = new Vector3(p.Point, 0f);
    }
}
