using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>
/// The UI's part of the frame loop. Right after input is polled it arranges layouts, finds the raycast target under
/// the pointer, routes the pointer events and runs keyboard and pad navigation, so components read this frame's UI
/// input in their frame hooks. It keeps the enabled canvases (top first), selectables and layouts, and the selection.
/// </summary>
public sealed class UISystem : EngineModule
{
    private readonly List<UICanvas> canvases = new();
    private readonly List<UISelectable> selectables = new();
    private readonly List<UIGridLayout> layouts = new();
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

    public void Select(UISelectable? selectable)
    {
        if (selectable is { CanBeSelected: false }) return;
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
        Hovered = RaycastAt(Runtime.Input.Pointer.Position);
        pointer.Update(Runtime.Input.Pointer, Hovered);
        if (!navigatorResolved)
        {
            navigatorResolved = true;
            navigator = UINavigator.For(Runtime.Input);
        }
        navigator?.Update(this);
    }

    protected internal override void EndFrame() => ArrangeLayouts();

    internal void SendBack()
    {
        for (SceneObject? obj = Selected?.SceneObject; obj is not null; obj = obj.Parent)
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
        }
        try { OnBack?.Invoke(); }
        catch (Exception ex) { Hooks.ReportError(ex, null, nameof(OnBack)); }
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
