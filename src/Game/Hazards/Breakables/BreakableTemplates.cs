using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// The crate and the jar (their origin at their foot) and their bursts. They sit on the "Enemy" layer with a solid
/// box: the blade and thrown stars reach them, while the player and the loot pass through.
/// </summary>
public static class BreakableTemplates
{
    public const string Crate = "BreakableCrate", Jar = "BreakableJar", CrateBurst = "CrateBurst", JarBurst = "JarBurst";

    public static readonly HazardKind Kind = new("Breakables",
        new Dictionary<string, Func<GameTemplates, SceneObject>>
        {
            [Crate] = t => Build(t, Crate, BreakablePainter.Crate, new Vector2(0.9f, 0.9f), CrateBurst, [BreakableSounds.Crate1, BreakableSounds.Crate2], "crate"),
            [Jar] = t => Build(t, Jar, BreakablePainter.Jar, new Vector2(0.65f, 0.85f), JarBurst, [BreakableSounds.Jar1, BreakableSounds.Jar2], "jar"),
            [CrateBurst] = _ => Burst(CrateBurst, BreakablePainter.CrateBurst, ArtPalette.Straw[2]),
            [JarBurst] = _ => Burst(JarBurst, BreakablePainter.JarBurst, ArtPalette.Crimson[2]),
        },
        BreakablePainter.Paint, BreakableSounds.All);

    private static SceneObject Build(GameTemplates templates, string name, string picture, Vector2 size, string burst, string[] sounds, string lootTable)
    {
        var root = new SceneObject(name) { Layer = GameLayers.Enemy };
        HazardArt.Still(root, picture, HazardArt.TrapOrder);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = new Vector2(0f, size.Y / 2f);
        var breakable = root.AddComponent<BreakableObject>();
        breakable.explosionEffect = templates.Get<PoolObject>(burst);
        breakable.dropObjects = DropTableData.Instance.Resolve(lootTable, templates);
        foreach (string sound in sounds) breakable.breakSound.Add(HazardSounds.Shared.Get(sound));
        return root;
    }

    private static SceneObject Burst(string name, string animation, Color32 dust)
    {
        SceneObject burst = HazardEffects.Painted(name, HazardArt.Set, animation, null);
        HazardEffects.Spray(burst, dust.ToColor(), ArtPalette.Dust[1].ToColor().WithAlpha(0f), 14, 4f);
        return burst;
    }

    /// <summary>A crate or jar standing at <paramref name="foot"/>; a named loot table replaces its own.</summary>
    public static BreakableObject Make(Scene scene, string template, Vector2 foot, string? lootTable = null)
    {
        var breakable = HazardParts.Place(scene, template, foot).GetComponent<BreakableObject>()!;
        if (lootTable is not null) breakable.dropObjects = DropTableData.Instance.Resolve(lootTable, GameTemplates.Current);
        return breakable;
    }
}
