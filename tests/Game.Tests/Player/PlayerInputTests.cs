using System.Numerics;
using Kolvane.Engine.Input;

namespace Game.Tests.Player;

/// <summary>The player's buttons and keys as a player presses them: at the real frame rate, with the keyboard's own timing.</summary>
public class PlayerInputTests
{
    private const float SixtyFps = 1f / 60f;

    [Theory]
    [InlineData(Key.J, 0)] // struck in the very frame the direction key goes up
    [InlineData(Key.J, 1)]
    [InlineData(Key.K, 0)]
    [InlineData(Key.K, 1)]
    public void A_strike_or_throw_right_after_letting_go_of_a_direction_key_is_carried_out(Key action, int framesBetween)
    {
        using var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(5f, 3f)) { FrameTime = SixtyFps };
        s.Settle();
        int stars = s.Data.StarCount;
        s.Keyboard.Down(Key.D);
        s.Tick(20);
        s.Keyboard.Up(Key.D);
        s.Tick(framesBetween);
        s.Keyboard.Tap(action);
        s.Tick(3);

        Assert.Equal(0f, s.Controller.horDirection);
        if (action == Key.J) Assert.Equal(1, s.Controller._attackCount);
        else Assert.Equal(stars - 1, s.Data.StarCount);
    }

    [Theory]
    [InlineData(GameBindings.Jump, 3, true)]     // 0.05 s before landing: inside the buffer window
    [InlineData(GameBindings.Fire1, 3, true)]
    [InlineData(GameBindings.Jump, 18, false)]   // 0.3 s before: long forgotten when the feet touch down
    [InlineData(GameBindings.Fire1, 18, false)]
    public void A_press_shortly_before_landing_is_carried_out_on_landing_and_an_early_one_is_dropped(string button, int framesBeforeLanding, bool carriedOut)
    {
        int airFrames;
        using (PlayerScenario dry = Jumped())
        {
            for (airFrames = 0; !dry.Controller.isHittingGround; airFrames++) dry.Tick();
        }

        using PlayerScenario s = Jumped();
        s.Tick(airFrames - framesBeforeLanding);
        s.Press(button);
        s.Until(() => s.Controller.isHittingGround, what: "landing");
        s.Tick(6);

        bool jumpedAgain = s.Controller.jumpCount == 1 && s.Controller.isJumping;
        bool struck = s.Controller._attackCount == 1;
        Assert.Equal(carriedOut, button == GameBindings.Jump ? jumpedAgain : struck);
        Assert.False(button == GameBindings.Jump ? struck : jumpedAgain);
    }

    /// <summary>Settled on flat ground, then every jump the player has: no jump is left until landing.</summary>
    private static PlayerScenario Jumped()
    {
        var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(5f, 3f)) { FrameTime = SixtyFps };
        s.Settle();
        while (s.Controller.jumpCount < s.Controller.jumpLimit)
        {
            s.Press(GameBindings.Jump);
            s.Tick(10);
        }
        return s;
    }
}
