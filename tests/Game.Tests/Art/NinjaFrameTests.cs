/// <summary>
/// Ties the hero's drawings to the space the character occupies, by measuring opaque pixels against
/// each frame's pivot. OpaqueBounds returns inclusive edges and, by default, counts only fully
/// opaque pixels, so soft smears don't affect the results. The pivot is a boundary line: feet
/// resting on it have their lowest pixel in row PivotY - 1.
/// </summary>
public class NinjaFrameTests
{
    private static readonly ArtSet Ninja = PaintedArt.Set("ninja");

    [Fact]
    public void The_standing_hero_fills_the_standing_box_and_rests_on_the_pivot()
    {
        var f = Ninja["idle"].Frames[0];
        var (_, top, _, bottom) = PaintedArt.OpaqueBounds(f.Image);

        Assert.Equal(f.PivotY - 1, bottom);
        // The distance from the pivot up to the top row is the height in pixels, since the bottom
        // row is PivotY - 1.
        Assert.InRange(f.PivotY - top, 42, 50);
    }

    [Fact]
    public void The_crouch_fits_the_crouched_box()
    {
        foreach (var f in Ninja["crouch"].Frames)
        {
            var (_, top, _, bottom) = PaintedArt.OpaqueBounds(f.Image);
            Assert.Equal(f.PivotY - 1, bottom);
            // The box height is multiplied by 32 to get pixels, and 2 more pixels are tolerated.
            Assert.True(f.PivotY - top <= NinjaPainter.CrouchBoxHeight * 32 + 2, $"crouch is {f.PivotY - top} px high");
        }
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("run")]
    [InlineData("attack_1")]
    [InlineData("throw")]
    public void Grounded_animations_keep_their_feet_on_the_pivot_row(string animation)
    {
        Assert.All(Ninja[animation].Frames, f => Assert.Equal(f.PivotY - 1, PaintedArt.OpaqueBounds(f.Image).Bottom));
    }

    [Fact]
    public void The_ledge_climb_starts_hanging_below_the_ledge_and_ends_standing_on_it()
    {
        var frames = Ninja["ledge_climb"].Frames;
        var first = frames[0];
        var last = frames[^1];

        // While hanging, the lowest opaque pixel may be up to two rows above the pivot row, but
        // not below it.
        Assert.InRange(PaintedArt.OpaqueBounds(first.Image).Bottom, first.PivotY - 3, first.PivotY - 1);
        var (left, _, right, bottom) = PaintedArt.OpaqueBounds(last.Image, 255);
        // LedgeStand is the offset from the pivot to where the hero ends up standing, so the feet
        // are checked against the shifted point and not the pivot itself.
        Assert.Equal(last.PivotY + (int)NinjaPainter.LedgeStand.Y - 1, bottom);
        // The middle of the body may be up to 6 pixels to either side of that point.
        Assert.InRange((left + right) / 2f - last.PivotX, NinjaPainter.LedgeStand.X - 6, NinjaPainter.LedgeStand.X + 6);
    }

    [Fact]
    public void The_wall_slide_touches_the_wall_on_the_facing_side()
    {
        foreach (var f in Ninja["wall_slide"].Frames)
        {
            int right = PaintedArt.OpaqueBounds(f.Image).Right;
            // The frames face right, so the wall side is the right edge, 9 to 12 pixels from the
            // pivot.
            Assert.InRange(right - f.PivotX, 9, 12);
        }
    }

    [Fact]
    public void Strike_frames_show_a_blade_smear()
    {
        foreach (var name in new[] { "attack_1", "attack_2", "attack_3", "attack_4" })
        {
            var a = Ninja[name];
            // The smear is recognised by partly transparent pixels, so it has to be painted with
            // an alpha strictly between 0 and 255.
            foreach (int i in a.FramesMarked(AnimationMarkers.Strike))
                Assert.Contains(a.Frames[i].Image.Pixels, p => p.A is > 0 and < 255);
        }
    }
}
