/*
 * Checks how GameArt turns painted sets into sprites and animation timings, looked up by set name
 * and then by animation or sprite name. Two tests read the shared instance with the game's real
 * art. The others build their own from tiny recipes, whose paint functions record each call or
 * keep weak references, so that the moment of painting, the number of paintings and the release of
 * the pictures can be observed.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kolvane.Engine.Rendering;

namespace Game.Tests.Art;

public class GameArtTests
{
    [Fact]
    public void Every_painted_frame_is_a_sprite_with_its_pivot_and_the_stretchable_ones_keep_their_borders()
    {
        GameArt art = GameArt.Shared;
        // Painted afresh as the reference; its frames are matched by index with the sprites that
        // the shared art hands out.
        foreach (ArtSet set in ArtLibrary.PaintAll())
        {
            foreach (PaintedAnimation a in set.Animations)
            {
                var frames = art.Frames(set.Name, a.Name);
                Assert.Equal(a.Frames.Count, frames.Count);
                for (int i = 0; i < frames.Count; i++)
                {
                    Assert.Equal(a.Frames[i].Image.Width, frames[i].Region.Width);
                    Assert.Equal(new Vector2(a.Frames[i].PivotX, a.Frames[i].PivotY), frames[i].PivotPixels);
                }
            }
        }
        // A stretchable panel keeps 12 pixels on each side, while a plain icon must report no
        // border at all.
        Assert.Equal(new Vector4(12, 12, 12, 12), art.Sprite("ui", "panel").Border);
        Assert.Equal(Vector4.Zero, art.Sprite("ui", "icon_coin").Border);
    }

    [Fact]
    public void Unknown_names_say_what_is_missing()
    {
        // The two messages differ by what is absent: here the set exists but lacks the animation,
        // below the set itself is unknown.
        Assert.Contains("'ninja' has no animation 'moonwalk'", Assert.Throws<KeyNotFoundException>(() => GameArt.Shared.Frames("ninja", "moonwalk")).Message);
        Assert.Contains("no art set 'boss'", Assert.Throws<KeyNotFoundException>(() => GameArt.Shared.Sprite("boss", "idle")).Message);
    }

    [Fact]
    public void A_set_is_painted_once_when_first_asked_for_and_must_carry_its_recipes_name()
    {
        var painted = new List<string>();
        ArtSet Paint(string name)
        {
            painted.Add(name);
            return new ArtSet(name, [PaintedAnimation.Still("dot", new PaintedFrame(new PixelImage(1, 1), 0, 0))]);
        }
        // The last recipe is registered under one name but paints a set with another, which must
        // fail on first use.
        var art = new GameArt([new("used", () => Paint("used")), new("unused", () => Paint("unused")), new("misnamed", () => Paint("other"))]);

        // Building the art must not run any recipe; the list fills only when a sprite is asked
        // for.
        Assert.Empty(painted);
        art.Sprite("used", "dot");
        art.Sprite("used", "dot");
        Assert.Equal(["used"], painted);
        Assert.Contains("recipe 'misnamed' painted a set named 'other'", Assert.Throws<InvalidOperationException>(() => art.Sprite("misnamed", "dot")).Message);
    }

    [Fact]
    public void A_packed_set_lets_its_painted_frames_go_and_keeps_their_timing()
    {
        // Weak references, so this list does not itself keep the pictures alive.
        var painted = new List<WeakReference<PixelImage>>();
        var art = new GameArt([new("walk", () => Walk(painted))]);

        // Asking for the frames forces the painting and packing; without it the list would be
        // empty and the check below would pass for nothing.
        Assert.Equal(2, art.Frames("walk", "walk").Count);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.All(painted, frame => Assert.False(frame.TryGetTarget(out _), "a painted frame outlived its packing"));
        AnimationTiming timing = art.Animation("walk", "walk");
        Assert.Equal((2, 8f, true), (timing.FrameCount, timing.FramesPerSecond, timing.Loop));
        Assert.Equal([1], timing.FramesMarked("step"));
        // An unknown marker gives an empty list, whereas an unknown animation throws.
        Assert.Empty(timing.FramesMarked("jump"));
        Assert.Contains("'walk' has no animation 'run'", Assert.Throws<KeyNotFoundException>(() => art.Animation("walk", "run")).Message);
    }

    /// <summary>
    /// Kept out of line so that its strong references to the frames end with its own stack frame.
    /// Inlined, they could stay alive in the test and the collection would not free the pictures.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ArtSet Walk(List<WeakReference<PixelImage>> painted)
    {
        var frames = new[] { new PixelImage(4, 4), new PixelImage(4, 4) };
        foreach (PixelImage frame in frames) painted.Add(new WeakReference<PixelImage>(frame));
        var markers = new Dictionary<string, int[]> { ["step"] = [1] };
        return new ArtSet("walk", [new PaintedAnimation("walk", [.. frames.Select(f => new PaintedFrame(f, 2, 4))], 8f, true, markers)]);
    }

    [Fact]
    public void Sets_painted_ahead_on_a_worker_are_painted_once_and_a_failing_one_rethrows_at_first_use()
    {
        // A concurrent bag, since recipes may run on a worker while the test thread paints too.
        var painters = new System.Collections.Concurrent.ConcurrentBag<string>();
        ArtSet Paint(string name)
        {
            painters.Add(name);
            return new ArtSet(name, [PaintedAnimation.Still("dot", new PaintedFrame(new PixelImage(1, 1), 0, 0))]);
        }
        var art = new GameArt([new("hero", () => Paint("hero")), new("coins", () => Paint("coins")), new("broken", () => throw new InvalidDataException("no paint"))]);

        // The unknown name must be passed over without an exception, and the failing recipe must
        // stay quiet until its set is used.
        art.PaintAhead(["hero", "coins", "broken", "no such set"]);
        art.PaintAhead(["hero"]);
        art.Sprite("hero", "dot");
        art.Sprite("coins", "dot");

        // The bag has no fixed order, hence the sorting. One entry per name shows that the
        // repeated request and the later use painted nothing again.
        Assert.Equal(["coins", "hero"], painters.Order());
        Assert.Equal("no paint", Assert.Throws<InvalidDataException>(() => art.Sprite("broken", "dot")).Message);
    }
}
