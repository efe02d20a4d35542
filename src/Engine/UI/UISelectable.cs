using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

public enum NavigationDirection { Up, Down, Left, Right }

/// <summary>
/// A widget the player can point at, press and reach with the keyboard or pad: it keeps its state (normal,
/// highlighted, pressed, selected, disabled) and shows it on its target graphic by the chosen transition.
/// </summary>
public abstract class UISelectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private SelectionTransition transition = SelectionTransition.ColorTint;
    private UIGraphic? targetGraphic;
    private ColorTints colors = ColorTints.Default;
    private SpriteSwaps sprites;
    private bool pointerInside;
    private bool pointerDown;
    private bool submitHeld;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) pointerDown = submitHeld = false;
            RefreshLook();
        }
    }

    /// <summary>Reached by arrows and the d-pad, and selected when pressed. Touch-only buttons (the HUD's) turn this off.</summary>
    public bool Navigable { get; set; } = true;

    public SelectionTransition Transition
    {
        get => transition;
        set { transition = value; RefreshLook(); }
    }

    /// <summary>Where the state shows; a selectable made on an object with a graphic takes that one.</summary>
    public UIGraphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic == value) return;
            ClearLook();
            targetGraphic = value;
            RefreshLook();
        }
    }

    public ColorTints Colors
    {
        get => colors;
        set { colors = value; RefreshLook(); }
    }

    public Color NormalColor
    {
        get => colors.Normal;
        set => Colors = colors with { Normal = value };
    }

    public SpriteSwaps Sprites
    {
        get => sprites;
        set { sprites = value; RefreshLook(); }
    }

    public UIRect Rect => SceneObject.GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();

    public bool IsSelected => EngineRuntime.CurrentOrNull?.ModuleIfPresent<UISystem>()?.Selected == this;

    public SelectionState State
    {
        get
        {
            if (!interactable) return SelectionState.Disabled;
            if ((pointerDown && pointerInside) || submitHeld) return SelectionState.Pressed;
            if (pointerInside) return SelectionState.Highlighted;
            if (IsSelected) return SelectionState.Selected;
            return SelectionState.Normal;
        }
    }

    internal bool CanBeSelected => IsActiveAndEnabled && interactable && Navigable;

    protected internal override void OnCreate()
    {
        targetGraphic ??= SceneObject.GetComponent<UIGraphic>();
    }

    protected internal override void OnEnable()
    {
        EngineRuntime.Current.Module<UISystem>().AddSelectable(this);
        RefreshLook();
    }

    protected internal override void OnDisable()
    {
        pointerInside = pointerDown = submitHeld = false;
        EngineRuntime.CurrentOrNull?.ModuleIfPresent<UISystem>()?.RemoveSelectable(this);
        RefreshLook();
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (!interactable) return;
        pointerDown = true;
        if (Navigable) EngineRuntime.Current.Module<UISystem>().Select(this);
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
        pointerDown = false;
        RefreshLook();
    }

    public void OnPointerEnter(PointerEvent eventData)
    {
        pointerInside = true;
        RefreshLook();
    }

    public void OnPointerExit(PointerEvent eventData)
    {
        pointerInside = false;
        RefreshLook();
    }

    /// <summary>Enter, Space or the pad's A while selected.</summary>
    protected internal virtual void Submit() { }

    /// <summary>An arrow while selected; true when the widget used it itself (a slider moving its value).</summary>
    protected internal virtual bool Navigate(NavigationDirection direction) => false;

    internal void SetSubmitHeld(bool held)
    {
        submitHeld = held && interactable;
        RefreshLook();
    }

    /// <summary>Shows the current state on the target graphic; called whenever something the state depends on changes.</summary>
    internal void RefreshLook()
    {
        if (targetGraphic is null) return;
        SelectionState state = State;
        targetGraphic.Tint = transition == SelectionTransition.ColorTint ? colors.For(state) : Color.White;
        if (targetGraphic is UIImage image)
            image.OverrideSprite = transition == SelectionTransition.SpriteSwap ? sprites.For(state) : null;
    }

    private void ClearLook()
    {
        if (targetGraphic is null) return;
        targetGraphic.Tint = Color.White;
        if (targetGraphic is UIImage image) image.OverrideSprite = null;
    }
}
