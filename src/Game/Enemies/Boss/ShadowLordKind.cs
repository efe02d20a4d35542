/*
 * Lets a level map hold the boss as a point object and turns that point into a boss in the scene.
 * Kind declares what the map may set on him and which templates, sounds and art he needs, and
 * Place does the work when a level is built. Place first makes the boss, then links his teleport
 * points to him.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>
/// The boss as a map places him: his machine asset, and the teleport points he jumps between (a TeleportPositions
/// polyline). He wakes when the player is inside any ActiveArea of the map.
/// </summary>
public static class ShadowLordKind
{
    public static readonly LevelProperty<string> Machine = LevelProperty.Text("machine", ShadowLordTemplate.DefaultMachine);
    public static readonly LevelProperty<int> TeleportPoints = LevelProperty.ObjectReference("teleportPoints");

    /// <summary>
    /// Must stay below Machine and TeleportPoints: static initialisers run in textual order, and
    /// Properties would otherwise collect nulls.
    /// </summary>
    public static readonly LevelObjectKind Kind = new(ShadowLordTemplate.Name, TiledObjectShape.Point, Color32.FromHex("#8040ff"),
        "The boss, his feet on the point; his teleport points are a TeleportPositions polyline he refers to.")
    {
        Properties = [Machine, TeleportPoints],
        Place = Place,
        Templates =
        [
            new(ShadowLordTemplate.Name, ShadowLordTemplate.Build),
            new(ShadowLordTemplate.Bullet, ShadowLordTemplate.BuildBullet),
            new(ShadowLordTemplate.BulletBurst, ShadowLordTemplate.BuildBulletBurst),
            new(ShadowLordTemplate.SlashFlare, ShadowLordTemplate.BuildSlashFlare),
            new(ShadowLordTemplate.ShadowPuff, ShadowLordTemplate.BuildShadowPuff),
        ],
        Sounds = ShadowLordSounds.All,
        ArtSets = [ShadowLordPainter.Set],
        PrepareAhead = obj => ShadowLordTemplate.PrepareAhead(Machine.Read(obj.Properties)),
    };

    private static void Place(LevelObjectPlacement p)
    {
        string machine = p.Get(Machine);
        SceneObject boss = p.Place(ShadowLordTemplate.Name, EnemyPlacement.AboveFeet(p.Point), copy =>
        {
            // A map that names no machine reads the default, and the copy is then left with what
            // its template gave it.
            if (machine != ShadowLordTemplate.DefaultMachine) ShadowLordTemplate.ApplyMachine(copy, machine, GameTemplates.Current);
            ShadowLordTemplate.RaiseLevel(copy, GameModesData.CurrentEnemyLevelBonus);
        });
        p.Link(TeleportPoints, TeleportPositionsKind.ClassName, points =>
        {
            // A missing reference, or an object without TeleportPositions, is passed over quietly,
            // and no points are set on him here.
            if (points?.GetComponent<TeleportPositions>() is { } positions) ShadowLordTemplate.TeleportBetween(boss, positions);
        });
    }
}
