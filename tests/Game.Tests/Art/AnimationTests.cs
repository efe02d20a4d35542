/// <summary>
/// Checks rules that painted animations must keep, whatever they depict: visible frames, usable
/// pivots, valid marker indexes, visible motion, agreed frame counts and repeatable painting. Most
/// tests look an animation up by set and name in PaintedArt, which paints everything once and
/// shares it, so they must not change the pixels they read. Theories fed by EveryAnimation pick up
/// a new animation without any edit here, while the tables of names and counts have to be kept in
/// step with the painters by hand.
/// </summary>
public class AnimationTests
{
    /// <summary>
    /// MemberData looks for its source in the test class, so this passes on the shared list of set
    /// and animation names.
    /// </summary>
    public static IEnumerable<object[]> EveryAnimation() => PaintedArt.EveryAnimation();

    [Theory]
    [MemberData(nameof(EveryAnimation))]
    public void Frames_are_painted_pivoted_inside_and_marked_within_range(string set, string animation)
    {
        var a = PaintedArt.Set(set)[animation];

        Assert.NotEmpty(a.Frames);
        foreach (var f in a.Frames)
        {
            Assert.False(PaintedArt.IsBlank(f.Image), $"{set}/{animation} has a blank frame");
            // The range includes the width and height themselves: a pivot is a boundary between
            // pixels, so one below the last row is allowed.
            Assert.InRange(f.PivotX, 0, f.Image.Width);
            Assert.InRange(f.PivotY, 0, f.Image.Height);
        }
        // Markers map a name to frame indexes, and an index past the last frame would point at
        // nothing.
        foreach (var (marker, frames) in a.Markers)
            Assert.All(frames, i => Assert.InRange(i, 0, a.Frames.Count - 1));
        // A still picture has nothing to advance, so only animations with several frames need a
        // rate.
        if (a.Frames.Count > 1) Assert.True(a.FramesPerSecond > 0, $"{set}/{animation} has frames but no rate");
    }

    [Theory]
    [MemberData(nameof(EveryAnimation))]
    public void Every_frame_differs_from_the_next_including_the_wrap_of_a_loop(string set, string animation)
    {
        var a = PaintedArt.Set(set)[animation];
        // A loop of 4 frames has 4 transitions, the last from frame 3 back to frame 0. Played
        // once, it has only 3.
        int pairs = a.Loop ? a.Frames.Count : a.Frames.Count - 1;
        // A looping single frame would be compared with itself and fail, so stills leave here.
        if (a.Frames.Count < 2) return;
        for (int i = 0; i < pairs; i++)
        {
            var here = a.Frames[i].Image.Pixels;
            // The remainder turns the index after the last frame into 0, which only a loop
            // reaches.
            var next = a.Frames[(i + 1) % a.Frames.Count].Image.Pixels;
            Assert.False(here.AsSpan().SequenceEqual(next), $"{set}/{animation}: frame {i} equals the frame after it");
        }
    }

    [Theory]
    [InlineData("ninja", "idle", 4, 6)]
    [InlineData("ninja", "run", 8, 12)]
    [InlineData("ninja", "jump", 1, 3)]
    [InlineData("ninja", "double_jump", 4, 6)]
    [InlineData("ninja", "fall", 1, 4)]
    [InlineData("ninja", "wall_slide", 1, 4)]
    [InlineData("ninja", "wall_jump", 2, 3)]
    [InlineData("ninja", "ledge_climb", 6, 8)]
    [InlineData("ninja", "crouch", 1, 4)]
    [InlineData("ninja", "attack_1", 8, 12)]
    [InlineData("ninja", "attack_2", 8, 12)]
    [InlineData("ninja", "attack_3", 8, 12)]
    [InlineData("ninja", "attack_4", 8, 12)]
    [InlineData("ninja", "throw", 4, 6)]
    [InlineData("ninja", "hurt", 2, 2)]
    [InlineData("ninja", "death", 6, 8)]
    [InlineData("effects", "spin", 4, 4)]
    [InlineData("effects", "spark", 4, 6)]
    [InlineData("effects", "wall_dust", 5, 6)]
    [InlineData("objects", "checkpoint_lit", 4, 4)]
    [InlineData("objects", "level_gate", 4, 6)]
    [InlineData("objects", "coin", 6, 8)]
    [InlineData("objects", "chest_opening", 4, 4)]
    [InlineData("objects", "hourglass", 4, 4)]
    [InlineData("objects", "dummy_hit", 3, 3)]
    public void Animations_have_their_frame_counts(string set, string animation, int min, int max)
    {
        // Both limits are inclusive; equal limits demand an exact count.
        Assert.InRange(PaintedArt.Set(set)[animation].Frames.Count, min, max);
    }

    [Theory]
    [InlineData("attack_1", AnimationMarkers.Strike)]
    [InlineData("attack_2", AnimationMarkers.Strike)]
    [InlineData("attack_3", AnimationMarkers.Strike)]
    [InlineData("attack_4", AnimationMarkers.Strike)]
    [InlineData("run", AnimationMarkers.Footstep)]
    [InlineData("throw", AnimationMarkers.Throw)]
    [InlineData("ledge_climb", AnimationMarkers.Finish)]
    public void Event_frames_are_marked(string animation, string marker)
    {
        Assert.NotEmpty(PaintedArt.Set("ninja")[animation].FramesMarked(marker));
    }

    [Theory]
    [InlineData("spin", 16, 16)]
    [InlineData("coin", 16, 16)]
    public void Small_pickups_and_projectiles_are_sixteen_pixels(string animation, int width, int height)
    {
        // The search covers all sets, and Single fails if the name is missing or appears in two of
        // them.
        var a = PaintedArt.All.SelectMany(s => s.Animations).Single(x => x.Name == animation);
        Assert.All(a.Frames, f => Assert.Equal((width, height), (f.Image.Width, f.Image.Height)));
    }

    [Fact]
    public void Painting_is_repeatable()
    {
        // Paints the hero anew instead of reading the shared copy, so the comparison is between
        // two separate runs. Any random or leftover state in the painter would show up as
        // different pixels.
        var again = NinjaPainter.Paint()["run"].Frames[3].Image.Pixels;
        Assert.Equal(PaintedArt.Set("ninja")["run"].Frames[3].Image.Pixels, again);
    }

    [Fact]
    public void Names_in_a_set_are_unique()
    {
        // Both entries use the same valid frame, so the repeated name is what the constructor has
        // to reject.
        Assert.Throws<ArgumentException>(() => new ArtSet("twice", [
            PaintedAnimation.Still("a", PaintedArt.Set("ui")["panel"].Frames[0]),
            PaintedAnimation.Still("a", PaintedArt.Set("ui")["panel"].Frames[0]),
        ]));
    }
}
