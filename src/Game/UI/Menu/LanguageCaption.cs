using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>A caption that reads its text from the active language each time its page is shown.</summary>
public class LanguageCaption : Component
{
    public UIText? text;
    public Func<string>? read;

    public static LanguageCaption Add(Component page, UIText text, Func<string> read)
    {
        LanguageCaption caption = page.SceneObject.AddComponent<LanguageCaption>();
        caption.text = text;
        caption.read = read;
        return caption;
    }

    protected override void OnEnable() => text!.Text = read!();
}
