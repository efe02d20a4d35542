/*
 * Runs UI tweens on the fixture's runtime and samples them by ticking a fixed number of frames.
 * Thirty ticks are half a second, so a linear one-second tween sampled there sits halfway between
 * its ends. The tweens start from the values their targets hold when created, so the placement in
 * the setup is part of each expected number.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Tweening;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class UITweenTests
{
    [Fact]
    public void Rectangle_tweens_change_only_their_own_part_and_reach_their_ends()
    {
        using var ui = new UIFixture();
        UIRect side = UIFactory.Rect(ui.Root, "Side").Place(new Vector2(0.5f, 0.5f), new Vector2(-30f, 12f), new Vector2(30f, 200f));
        UIRect mask = UIFactory.Rect(ui.Root, "Mask").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 200f));
        UIRect box = UIFactory.Rect(ui.Root, "Box");

        side.MoveAnchoredXTo(-330f, 1f).Ease(Easing.Linear);
        mask.WidthTo(660f, 1f).Ease(Easing.Linear);
        // Two tweens run on one rectangle at once, and neither may disturb the property the other
        // drives.
        box.MoveAnchoredTo(new Vector2(100f, -50f), 1f).Ease(Easing.Linear);
        box.SizeTo(new Vector2(300f, 20f), 1f).Ease(Easing.Linear);
        ui.Runtime.Tick(30);

        // Halfway from -30 to -330 is -180, and halfway from 30 to 660 is 345.
        Assert.Equal(-180f, side.AnchoredPosition.X, 2);
        Assert.Equal(12f, side.AnchoredPosition.Y);
        Assert.Equal(345f, mask.Size.X, 2);
        Assert.Equal(200f, mask.Size.Y);

        // One tick beyond the full second, so rounding in the summed frame times can't leave a
        // tween just short of its end.
        ui.Runtime.Tick(31);
        Assert.Equal(new Vector2(-330f, 12f), side.AnchoredPosition);
        Assert.Equal(new Vector2(660f, 200f), mask.Size);
        Assert.Equal(new Vector2(100f, -50f), box.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 20f), box.Size);
    }

    [Fact]
    public void Graphic_tweens_fade_and_recolour_and_stop_when_their_target_is_killed()
    {
        using var ui = new UIFixture();
        UIImage dimmer = UIFactory.Image(ui.Root, "Dimmer", Color.Black.WithAlpha(0f));
        UIText title = UIFactory.Text(ui.Root, "Title", "PAUSED");

        dimmer.FadeTo(0.75f, 0.3f);
        title.ColorTo(Color.Red, 1f).Ease(Easing.Linear);
        ui.Runtime.Tick(30);
        // The kill leaves the colour where it stood. Green had gone from 1 to 0.5 and would reach
        // 0 during the next 40 ticks if the tween were still alive. The fade lasts 0.3 seconds and
        // is already over.
        Tweens.KillAllOf(title);
        ui.Runtime.Tick(40);

        Assert.Equal(Color.Black.WithAlpha(0.75f), dimmer.Color);
        Assert.Equal(1f, title.Color.R);
        Assert.Equal(0.5f, title.Color.G, 2);
    }
}
