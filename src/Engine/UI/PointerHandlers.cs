namespace Kolvane.Engine.UI;

// Components implement these to hear the pointer. An event goes to the first enabled component that handles it,
// looking on the object under the pointer and then up through its parents, so a button hears taps on its label.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent eventData);
}

/// <summary>Sent to whatever heard the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent eventData);
}

/// <summary>A press and a release over the same handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent eventData);
}

/// <summary>Every frame the pointer moves while held, to whatever heard the press.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent eventData);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent eventData);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent eventData);
}

/// <summary>Escape or the pad's B while this object, or one below it, is selected.</summary>
public interface IBackHandler
{
    void OnBack();
}
