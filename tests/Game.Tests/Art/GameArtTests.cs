/*
 * Compares the sprites served by the shared GameArt with freshly painted art sets, frame by frame,
 * and checks the errors for unknown names. Sets and animations are looked up by the same names the
 * painters gave them.
 */
using System.Numerics;

namespace Game.Tests.Art;

public class GameArtTests
{
    [Fact]
    public void Every_painted_frame_is_a_sprite_with_its_pivot_and_the_stretchable_ones_keep_their_borders()
    {
        GameArt art = GameArt.Shared;
        foreach (ArtSet set in ArtLibrary.PaintAll())
        {
            foreach (PaintedAnimation a in set.Animations)
            {
                var frames = art.Frames(set.Name, a.Name);
                // Equal counts are checked first, so the index below is valid in both lists.
                Assert.Equal(a.Frames.Count, frames.Count);
                for (int i = 0; i < frames.Count; i++)
                {
                    Assert.Equal(a.Frames[i].Image.Width, frames[i].Region.Width);
                    Assert.Equal(new Vector2(a.Frames[i].PivotX, a.Frames[i].PivotY), frames[i].PivotPixels);
                }
            }
        }
        // The panel keeps 12 pixels on each side unstretched; an icon has no such border.
        Assert.Equal(new Vector4(12, 12, 12, 12), art.Sprite("ui", "panel").Border);
        Assert.Equal(Vector4.Zero, art.Sprite("ui", "icon_coin").Border);
    }

    [Fact]
    public void Unknown_names_say_what_is_missing()
    {
        // The message must name both the set and the animation, so a mistyped name can be found
        // from the error alone.
        Assert.Contains("'ninja' has no animation 'moonwalk'", Assert.Throws<KeyNotFoundException>(() => GameArt.Shared.Frames("ninja", "moonwalk")).Message);
        Assert.Contains("no art set 'boss'", Assert.Throws<KeyNotFoundException>(() => GameArt.Shared.Sprite("boss", "idle")).Message);
    }
}
