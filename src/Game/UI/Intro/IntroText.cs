using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>
/// One caption of the intro: each time its object is switched on it shows the active language's story text at
/// <see cref="textIndex"/>, so a caption reads in the language chosen last.
/// </summary>
public class IntroText : Component
{
    public int textIndex;

    protected override void OnEnable()
    {
        var label = GetComponent<UIText>();
        if (label is null)
        {
            Log.Error($"IntroText on {SceneObject} has no text label to write caption {textIndex} into.");
            return;
        }
        List<string> texts = UILanguage.Texts.videoTexts;
        if ((uint)textIndex >= (uint)texts.Count)
        {
            Log.Error($"IntroText on {SceneObject}: caption {textIndex} is not in the {texts.Count} story texts of {UILanguage.Texts.languageName}; the caption is left as it was.");
            return;
        }
        label.Text = texts[textIndex];
    }
}
