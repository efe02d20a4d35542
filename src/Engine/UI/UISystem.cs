using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>
/// The UI's part of the frame loop. Right after input is polled it arranges layouts, finds the raycast target under
/// the pointer, routes the pointer events and runs keyboard and pad navigation, so components read this frame's UI
/// input in their frame hooks. It keeps the enabled canvases (top first), selectables and layouts, the selection, and
/// the modals that keep the input to themselves while they are up.
/// </summary>
public sealed class UISystem : EngineModule
{
    private readonly List<UICanvas> canvases = new();
    private readonly List<UISelectable> selectables = new();
    private readonly List<UIGridLayout> layouts = new();
    private readonly List<UIModal> modals = new();
    private readonly PointerRouter pointer = new();
    private UINavigator? navigator;
    private bool navigatorResolved;
    private int registrations;

    public static UISystem Current => EngineRuntime.Current.Module<UISystem>();

    public UISelectable? Selected { get; private set; }

    /// <summary>The raycast target under the pointer as of this frame's routing.</summary>
    public UIGraphic? Hovered { get; private set; }

    /// <summary>The back button pressed with no selected object taking it: menus close their page here.</summary>
    public event Action? OnBack;

    /// <summary>Canvases from the one drawn on top down.</summary>
    public IReadOnlyList<UICanvas> Canvases => canvases;

    internal List<UISelectable> Selectables => selectables;

    /// <summary>The modal on top, which alone takes the player's input; null when none is up.</summary>
    public UIModal? Modal => modals.Count > 0 ? modals[^1] : null;

    /// <summary>True when input may reach the object: there is no modal, or the object is inside the top one.</summary>
    public bool Reaches(SceneObject? obj) => modals.Count == 0 || modals[^1].Contains(obj);

    /// <summary>Selects a widget; one outside the modal on top is refused, so the screen behind cannot take the keyboard back.</summary>
    public void Select(UISelectable? selectable)
    {
        if (selectable is { CanBeSelected: false }) return;
        if (selectable is not null && !Reaches(selectable.SceneObject)) return;
        if (Selected == selectable) return;
        UISelectable? before = Selected;
        Selected = selectable;
        before?.RefreshLook();
        selectable?.RefreshLook();
    }

    public UIGraphic? RaycastAt(System.Numerics.Vector2 point) => UIHitTest.Topmost(canvases, point);

    protected internal override void AfterInput()
    {
        ArrangeLayouts();
        if (Selected is not null && !Reaches(Selected.SceneObject)) Select(null);
        Hovered = RaycastAt(Runtime.Input.Pointer.Position);
        if (!Reaches(Hovered?.SceneObject)) Hovered = null;
        pointer.Update(Runtime.Input.Pointer, Hovered);
        if (!navigatorResolved)
        {
            navigatorResolved = true;
            navigator = UINavigator.For(Runtime.Input);
        }
        navigator?.Update(this);
    }

    protected internal override void EndFrame() => ArrangeLayouts();

    /// <summary>Back goes to the first back handler up from the selection (or from the modal on top); with a modal up it goes no further.</summary>
    internal void SendBack()
    {
        UIModal? modal = Modal;
        SceneObject? from = Selected?.SceneObject ?? modal?.SceneObject;
        if (!UIInputGate.Lets(from)) return;
        for (SceneObject? obj = from; obj is not null; obj = obj.Parent)
        {
            IReadOnlyList<Component> components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IBackHandler handler && components[i].IsActiveAndEnabled)
                {
                    try { handler.OnBack(); }
                    catch (Exception ex) { Hooks.ReportError(ex, components[i], nameof(IBackHandler.OnBack)); }
                    return;
                }
            }
            if (obj == modal?.SceneObject) return;
        }
        if (modal is not null) return;
        RaiseBack();
    }

    // Each listener on its own, so one that throws is named in the log and the others still close their page.
    private void RaiseBack()
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(OnBack))
        {
            try { listener(); }
            catch (Exception ex) { Hooks.ReportError(ex, listener.Target as Component, nameof(OnBack)); }
        }
    }

    internal void AddCanvas(UICanvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.Registration = ++registrations;
        Reorder(canvas);
    }

    internal void RemoveCanvas(UICanvas canvas) => canvases.Remove(canvas);

    internal void Reorder(UICanvas canvas)
    {
        canvases.Remove(canvas);
        int at = 0;
        while (at < canvases.Count && DrawsAbove(canvases[at], canvas)) at++;
        canvases.Insert(at, canvas);
    }

    /// <summary>A higher sort order draws above; with equal orders the canvas enabled later does.</summary>
    private static bool DrawsAbove(UICanvas a, UICanvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Registration > b.Registration;

    internal void AddSelectable(UISelectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void RemoveSelectable(UISelectable s)
    {
        selectables.Remove(s);
        if (Selected == s) Selected = null;
    }

    internal void AddModal(UIModal modal)
    {
        modals.Remove(modal);
        modals.Add(modal);
    }

    internal void RemoveModal(UIModal modal) => modals.Remove(modal);

    internal void AddLayout(UIGridLayout layout)
    {
        if (!layouts.Contains(layout)) layouts.Add(layout);
    }

    internal void RemoveLayout(UIGridLayout layout) => layouts.Remove(layout);

    private void ArrangeLayouts()
    {
        for (int i = 0; i < layouts.Count; i++)
        {
            try { layouts[i].Arrange(); }
            catch (Exception ex) { Hooks.ReportError(ex, layouts[i], nameof(UIGridLayout.Arrange)); }
        }
    }
}
