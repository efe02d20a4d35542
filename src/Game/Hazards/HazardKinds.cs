using Kolvane.Engine.Core;

/// <summary>Every kind of trap and breakable, each registered once here; the game's shared tables read them from this list.</summary>
public static class HazardKinds
{
    public static readonly IReadOnlyList<HazardKind> All =
    [
        SawTemplates.Kind,
        SpikeTemplates.Kind,
        BladeTemplates.Kind,
        JavelinTemplates.Kind,
        ArrowWheelTemplates.Kind,
        TurretTemplates.Kind,
        BombTemplates.Kind,
        FlameTemplates.Kind,
        BreakableTemplates.Kind,
        BrickTemplates.Kind,
    ];

    /// <summary>Every kind's templates, for the template catalogue.</summary>
    public static IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> Templates()
    {
        var all = new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal);
        foreach (HazardKind kind in All)
            foreach ((string name, Func<GameTemplates, SceneObject> build) in kind.Templates) all.Add(name, build);
        return all;
    }

    public static IEnumerable<HazardSound> AllSounds() => All.SelectMany(kind => kind.Sounds);
}
