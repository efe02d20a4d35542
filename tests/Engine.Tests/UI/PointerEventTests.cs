/*
 * Checks which pointer events reach which object, and in what order. Listen attaches a
 * PointerJournal that writes labelled entries to a list, the fixture moves, presses and releases
 * the pointer, and the list is then compared as a whole, so a missing, extra or misplaced event
 * fails the test.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Passing the same list for several images puts their events in one sequence, which shows the
    /// order between objects too.
    /// </summary>
    private static PointerJournal Listen(UIImage image, string label, List<string> journal)
    {
        PointerJournal j = image.SceneObject.AddComponent<PointerJournal>();
        j.Label = label;
        j.Journal = journal;
        return j;
    }

    [Fact]
    public void A_tap_gives_enter_down_up_click_then_exit_when_the_pointer_leaves()
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        Listen(ui.Box(ui.Root, "A", 0f, 0f, 100f, 100f), "A", journal);

        ui.Pointer(50f, 50f, held: false);
        // The pointer is already over the box, so the tap adds no second Enter.
        ui.Tap(new Vector2(50f, 50f));
        ui.Pointer(500f, 500f, held: false);

        Assert.Equal(["A.Enter", "A.Down", "A.Up", "A.Click", "A.Exit"], journal);
    }

    [Fact]
    public void Drag_and_up_follow_the_pressed_object_but_a_release_elsewhere_is_no_click()
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        PointerJournal a = Listen(ui.Box(ui.Root, "A", 0f, 0f, 100f, 100f), "A", journal);
        Listen(ui.Box(ui.Root, "B", 200f, 0f, 100f, 100f), "B", journal);

        ui.Pointer(50f, 50f, held: true);
        ui.Pointer(50f, 50f, held: true);   // no movement, no drag
        // Moving to B while A is held sends Exit and Enter by position, but Drag goes to A, which
        // was pressed.
        ui.Pointer(250f, 50f, held: true);
        // Up also goes to A. Released over B, it counts as a click on neither.
        ui.Pointer(250f, 50f, held: false);

        Assert.Equal(["A.Enter", "A.Down", "A.Exit", "B.Enter", "A.Drag", "A.Up"], journal);
        Assert.Equal(new Vector2(250f, 50f), a.LastPosition);
    }

    [Fact]
    public void Events_on_a_child_bubble_up_to_the_nearest_parent_that_handles_them()
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        UIImage card = ui.Box(ui.Root, "Card", 0f, 0f, 300f, 300f);
        Listen(card, "Card", journal);
        UIImage icon = ui.Box(card.SceneObject, "Icon", 10f, 10f, 50f, 50f);

        ui.Pointer(20f, 20f, held: false);
        ui.Tap(new Vector2(20f, 20f));
        // Moves from the icon to the card's bare area. Both lead to the same handler, so neither
        // Exit nor a second Enter is sent.
        ui.Pointer(200f, 200f, held: false);   // still inside the card: no exit

        Assert.Equal(["Card.Enter", "Card.Down", "Card.Up", "Card.Click"], journal);
        Assert.Same(icon, ui.UI.RaycastAt(new Vector2(20f, 20f)));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_events_still_arrive()
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        UIImage a = ui.Box(ui.Root, "A", 0f, 0f, 100f, 100f);
        // Added before the journal, which handles Down on the same object too. The expected list
        // has no A.Down, so the throw costs that entry, while Up and Click still arrive.
        a.SceneObject.AddComponent<ThrowsOnDown>();
        Listen(a, "A", journal);

        ui.Tap(new Vector2(50f, 50f));

        Assert.Contains("OnDown of ThrowsOnDown", ui.Runtime.Log.Recent.Last().Message);
        Assert.Equal(["A.Enter", "A.Up", "A.Click"], journal);
    }

    private sealed class ThrowsOnDown : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent eventData) => throw new InvalidOperationException("broken handler");
    }
}
