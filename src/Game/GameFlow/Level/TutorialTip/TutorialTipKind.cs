/*
 * Turns a rectangle drawn in Tiled into a working tip: its centre and size become the trigger of
 * TutorialTip.Create, and the four texts go in by position as en, tr, es, ja. The preview label
 * uses the English text alone.
 */
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A tip over a trigger area, in each of the game's languages.</summary>
public static class TutorialTipKind
{
    public static readonly LevelProperty<string> English = LevelProperty.Text("text_en", null);
    public static readonly LevelProperty<string> Turkish = LevelProperty.Text("text_tr", null);
    public static readonly LevelProperty<string> Spanish = LevelProperty.Text("text_es", null);
    public static readonly LevelProperty<string> Japanese = LevelProperty.Text("text_ja", null);

    /// <summary>
    /// Must stay below the four properties: static fields initialise in textual order, so above
    /// them the Properties list would be filled with nulls.
    /// </summary>
    public static readonly LevelObjectKind Kind = new("TutorialTip", TiledObjectShape.Rectangle, Color32.FromHex("#ffffff"),
        "A tip in the player's language, with the bound keys for {Button} names, read on the tip panel; walking into its rectangle starts the clock.")
    {
        Properties = [English, Turkish, Spanish, Japanese],
        Place = p => TutorialTip.Create(p.Scene, p.Center, p.Size, p.Get(English), p.Get(Turkish), p.Get(Spanish), p.Get(Japanese)),
        PreviewLabel = obj => "TIP: " + PreviewMarks.Shorten(obj.Properties.GetString(English.Name, "")),
    };
}
