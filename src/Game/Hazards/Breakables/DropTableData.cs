using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>
/// The loot tables of breakables ("DropTables"): each names the pooled templates a break picks from, a name
/// listed twice being twice as likely. A level's crate or jar chooses its table by name.
/// </summary>
public sealed class DropTableData : DataAsset
{
    private static readonly SharedAsset<DropTableData> _instance = new("DropTables");

    public List<DropTable> tables = new();

    public static DropTableData Instance => _instance.Get() ?? new DropTableData();

    public DropTable? Find(string name) => tables.Find(t => t.name == name);

    /// <summary>
    /// The table's templates; an unknown table or a name that is no pooled template is logged and left out, and
    /// a table left empty falls back to a dropped coin, so a break always pays out.
    /// </summary>
    public List<PoolObject> Resolve(string tableName, GameTemplates templates)
    {
        var drops = new List<PoolObject>();
        if (Find(tableName) is not { } table) Log.Error($"DropTables: there is no table '{tableName}'; dropping coins.");
        else
            foreach (string name in table.drops)
            {
                if (TemplateCatalog.Builders.ContainsKey(name) && templates.Get(name).GetComponent<PoolObject>() is { } drop) drops.Add(drop);
                else Log.Error($"DropTables: table '{tableName}' lists '{name}', which is not a pooled template; left out.");
            }
        if (drops.Count == 0) drops.Add(templates.Get<PoolObject>(CoinKind.Dropped));
        return drops;
    }
}

[Serializable]
public sealed class DropTable
{
    public string name = "";
    public List<string> drops = new();
}
