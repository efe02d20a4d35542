using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>
/// The game's loot tables ("DropTables"): each names the pooled templates a drop picks from, a name listed twice
/// being twice as likely. Crates, jars and enemies each take a table by name, from their data or from the map.
/// </summary>
public sealed class DropTableData : DataAsset
{
    private static readonly SharedAsset<DropTableData> _instance = new("DropTables");

    public List<DropTable> tables = new();

    public static DropTableData Instance => _instance.Get() ?? new DropTableData();

    public DropTable? Find(string name) => tables.Find(t => t.name == name);

    /// <summary>
    /// The table's templates for <paramref name="owner"/>; an unknown table, an empty one or a name that is no
    /// pooled template is logged in one line and left out, and a table left empty falls back to a dropped coin,
    /// so a drop always pays out.
    /// </summary>
    public List<PoolObject> Resolve(string tableName, GameTemplates templates, string owner)
    {
        var drops = new List<PoolObject>();
        if (Find(tableName) is not { } table) Log.Error($"DropTables: there is no table '{tableName}' (for {owner}); dropping coins.");
        else if (table.drops.Count == 0) Log.Error($"DropTables: table '{tableName}' (for {owner}) lists nothing; dropping coins.");
        else
            foreach (string name in table.drops)
            {
                if (TemplateCatalog.Builders.ContainsKey(name) && templates.Get(name).GetComponent<PoolObject>() is { } drop) drops.Add(drop);
                else Log.Error($"DropTables: table '{tableName}' lists '{name}', which is not a pooled template; left out.");
            }
        if (drops.Count == 0) drops.Add(templates.Get<PoolObject>(CoinKind.Dropped));
        return drops;
    }

    protected override void OnLoaded()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (DropTable table in tables)
            if (!seen.Add(table.name)) Log.Error($"{Name}: two tables are named '{table.name}'; the first is used.");
    }
}

[Serializable]
public sealed class DropTable
{
    public string name = "";
    public List<string> drops = new();
}
