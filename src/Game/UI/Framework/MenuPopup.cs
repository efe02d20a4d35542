using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>
/// A confirmation pop-up: a title, a question, and an answer of true (confirm) or false (close). While it is up it
/// alone takes the keyboard, pad and pointer; back closes it.
/// </summary>
public class MenuPopup : Component, IBackHandler
{
    public UIButton? closeButton;
    public UIButton? confirmButton;
    public UIText? titleText;
    public UIText? descriptionText;
    public Action<bool>? OnConfirm;

    protected override void OnCreate()
    {
        if (GetComponent<UIModal>() is null) SceneObject.AddComponent<UIModal>();
    }

    protected override void OnStart()
    {
        closeButton!.OnClick += OnCloseButtonClick;
        confirmButton!.OnClick += OnConfirmButtonClick;
    }

    public void ShowPopup(string title, string text)
    {
        titleText!.Text = title;
        descriptionText!.Text = text;
        SceneObject.SetActive(true);
    }

    public void OnConfirmButtonClick() => Answer(true);

    public void OnCloseButtonClick() => Answer(false);

    public void OnBack() => OnCloseButtonClick();

    private void Answer(bool confirmed)
    {
        // The handler runs while the pop-up is still active, and the hiding that follows also
        // covers a ShowPopup called from inside it.
        OnConfirm?.Invoke(confirmed);
        SceneObject.SetActive(false);
    }
}
