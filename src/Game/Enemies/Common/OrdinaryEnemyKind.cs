using Kolvane.Core;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>Which way an enemy looks when the level starts, until it sees the player.</summary>
public enum Facing
{
    Left,
    Right,
}

/// <summary>
/// What a map may set on any ordinary enemy: its level (−1 keeps its behaviour asset's; the game mode may add to
/// either), the way it faces, and its loot (a table of "DropTables", empty keeps its behaviour asset's; a count of −1
/// keeps the asset's range).
/// It stands with its feet on the point, on whatever ground is there; it walks no patrol of its own.
/// </summary>
public static class OrdinaryEnemyKind
{
    public static readonly LevelProperty<int> Level = LevelProperty.Int("level", -1, min: -1, max: 99);
    public static readonly LevelProperty<Facing> Facing = LevelProperty.Choice("facing", global::Facing.Left);
    public static readonly LevelProperty<string> Loot = LevelProperty.Text("loot", "");
    public static readonly LevelProperty<int> DropCount = LevelProperty.Int("dropCount", -1, min: -1, max: 20);

    public static LevelObjectKind Make(string template, Color32 preview, string description, IReadOnlyList<TemplateRecipe> templates,
        IReadOnlyList<SoundRecipe> sounds, IReadOnlyList<string> artSets) =>
        new(template, TiledObjectShape.Point, preview, description + " Its feet stand on the point.")
        {
            Properties = [Level, Facing, Loot, DropCount],
            Place = p => Place(p, template),
            Templates = templates,
            Sounds = sounds,
            ArtSets = artSets,
        };

    private static void Place(LevelObjectPlacement p, string template)
    {
        SceneObject enemy = p.Place(template, EnemyPlacement.AboveFeet(p.Point));
        var kind = enemy.GetComponent<Enemy>()!;
        kind.Face(p.Get(Facing) == global::Facing.Left);
        int level = (p.Get(Level) is var set and >= 0 ? set : kind.level) + GameModesData.CurrentEnemyLevelBonus;
        if (level != kind.level)
        {
            kind.level = level;
            var health = enemy.GetComponent<Health>()!;
            health.healthLevel = level;
            health.Init();
        }
        var loot = enemy.GetComponent<DropItemSpawner>()!;
        if (p.Get(DropCount) is var count and >= 0) loot.dropCount = new RangedInteger(count, count);
        if (p.Get(Loot) is { Length: > 0 } table) loot.dropObjects = DropTableData.Instance.Resolve(table, GameTemplates.Current, p.Where);
    }
}
