/*
 * Describes the treasure chest to the level system and builds its template. The object holds two
 * pictures at the same spot, closed and opening, of which only the closed one starts active.
 * TreasurePickup, wired up at the end of Build, swaps them when the player touches the trigger and
 * shows the gold in the shared coin popup.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A chest of treasure gold. Taking it swaps the closed picture for the opening one.</summary>
public static class TreasurePickupKind
{
    public const string Template = "TreasurePickup";

    public static readonly LevelObjectKind Kind = new(Template, TiledObjectShape.Point, Color32.FromHex("#d07030"),
        "A chest standing on the point, its bottom centre; opening it pays the treasure gold.")
    {
        Place = p => p.Place(Template, p.Point),
        Templates = [new(Template, Build)],
        Art = ChestPainter.Paint,
        Sounds = [TreasureChestSound.Recipe],
    };

    // The chest's bottom centre is the object's origin.
    private static SceneObject Build(GameTemplates templates)
    {
        var root = new SceneObject(Template) { Layer = GameLayers.Pickup };
        var box = TemplateParts.Trigger(root, new Vector2(1f, 1f));
        // Raising the 1 by 1 box by half its height rests it on the origin, so it spans 0 to 1
        // upwards like the chest.
        box.Offset = new Vector2(0f, 0.5f);
        SceneObject closed = TemplateParts.Child(root, "Closed", Vector3.Zero);
        LevelArt.Still(closed, LevelObjectArt.Set, "chest_closed", LevelDrawOrder.Objects);
        SceneObject opened = TemplateParts.Child(root, "Opened", Vector3.Zero);
        var animator = LevelArt.Animated(opened, LevelObjectArt.Set, "chest_opening", LevelDrawOrder.Objects);
        animator.Controller!.AddState("chest_open", PaintedClips.Clip(LevelObjectArt.Set, "chest_open"));
        // An exit time of 1 lets the opening play through once before the open still takes over.
        // Both states are found by name, so the names must match ChestPainter's.
        animator.Controller.FindState("chest_opening")!.TransitionTo(animator.Controller.FindState("chest_open")!).AfterExitTime(1f);
        opened.SetActive(false);

        var chest = root.AddComponent<TreasurePickup>();
        chest.sprite = closed;
        chest.openedChest = opened;
        chest.audioClip = TreasureChestSound.Recipe.Clip;
        chest.coinPopup = templates.Get<DamagePopup>(PickupTemplates.CoinPopup);
        return root;
    }
}
