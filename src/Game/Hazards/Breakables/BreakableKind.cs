using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>
/// The crate and the jar (their origin at their foot) and their bursts. They sit on the "Enemy" layer with a solid
/// box: the blade and thrown stars reach them, while the player and the loot pass through.
/// </summary>
public static class BreakableKind
{
    public const string Crate = "BreakableCrate", Jar = "BreakableJar", CrateBurst = "CrateBurst", JarBurst = "JarBurst";

    public static readonly LevelProperty<BreakableStyle> Style = LevelProperty.Choice("kind", BreakableStyle.Crate);
    public static readonly LevelProperty<string> Loot = LevelProperty.Text("loot", "");

    public static readonly LevelObjectKind Kind = new("BreakableObject", TiledObjectShape.Point, Color32.FromHex("#d0a050"),
        "A crate or jar standing at the point, breaking at one hit into three to five drops from its loot table.")
    {
        Properties = [Style, Loot],
        Place = p => Make(p.Scene, p.Get(Style) == BreakableStyle.Jar ? Jar : Crate, p.Point, p.Get(Loot) is { Length: > 0 } table ? table : null, p.Where),
        Templates =
        [
            new(Crate, t => Build(t, Crate, BreakablePainter.Crate, new Vector2(0.9f, 0.9f), CrateBurst, [BreakableSounds.Crate1, BreakableSounds.Crate2], "crate")),
            new(Jar, t => Build(t, Jar, BreakablePainter.Jar, new Vector2(0.65f, 0.85f), JarBurst, [BreakableSounds.Jar1, BreakableSounds.Jar2], "jar")),
            new(CrateBurst, _ => Burst(CrateBurst, BreakablePainter.CrateBurst, ArtPalette.Straw[2])),
            new(JarBurst, _ => Burst(JarBurst, BreakablePainter.JarBurst, ArtPalette.Crimson[2])),
        ],
        Art = BreakablePainter.Paint,
        Sounds = BreakableSounds.All,
    };

    private static SceneObject Build(GameTemplates templates, string name, string picture, Vector2 size, string burst, SoundRecipe[] sounds, string lootTable)
    {
        var root = new SceneObject(name) { Layer = GameLayers.Enemy };
        HazardArt.Still(root, picture, HazardArt.TrapOrder);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = new Vector2(0f, size.Y / 2f);
        var breakable = root.AddComponent<BreakableObject>();
        breakable.explosionEffect = templates.Get<PoolObject>(burst);
        breakable.dropObjects = DropTableData.Instance.Resolve(lootTable, templates, name);
        foreach (SoundRecipe sound in sounds) breakable.breakSound.Add(sound.Clip);
        return root;
    }

    private static SceneObject Burst(string name, string animation, Color32 dust)
    {
        SceneObject burst = HazardEffects.Painted(name, HazardArt.Set, animation, null);
        HazardEffects.Spray(burst, dust.ToColor(), ArtPalette.Dust[1].ToColor().WithAlpha(0f), 14, 4f);
        return burst;
    }

    /// <summary>A crate or jar standing at <paramref name="foot"/>; a named loot table replaces its own, and a log line names the owner when it cannot.</summary>
    public static BreakableObject Make(Scene scene, string template, Vector2 foot, string? lootTable = null, string? owner = null)
    {
        var breakable = HazardParts.Place(scene, template, foot).GetComponent<BreakableObject>()!;
        if (lootTable is not null) breakable.dropObjects = DropTableData.Instance.Resolve(lootTable, GameTemplates.Current, owner ?? template);
        return breakable;
    }
}

/// <summary>What a breakable looks like, as a level names it.</summary>
public enum BreakableStyle
{
    Crate,
    Jar,
}
