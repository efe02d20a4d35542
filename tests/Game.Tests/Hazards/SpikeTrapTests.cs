using System.Numerics;
using Game.Tests.Player;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Game.Tests.Hazards;

public class SpikeTrapTests
{
    private const float Step = 0.02f;
    private static readonly Vector2 RowStart = Vector2.Zero;

    /// <summary>The first time each spike shows its rising state, in seconds from the first step after the intruder arrived.</summary>
    private static float?[] RiseTimes(PlatformFixture f, SpikeTrapGroup group, float seconds, Action<float>? each = null)
    {
        var risen = new float?[group.spikeList.Count];
        for (int step = 1; step * Step <= seconds + 1e-4f; step++)
        {
            f.Step();
            each?.Invoke(step * Step);
            for (int i = 0; i < risen.Length; i++)
                if (risen[i] is null && group.spikeList[i].GetComponent<Animator>()!.IsInState(SpikeAnimator.Up)) risen[i] = step * Step;
        }
        return risen;
    }

    [Theory]
    [InlineData(-0.3f, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(2.4f, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(2.6f, new[] { 4, 3, 2, 1, 0 })]
    [InlineData(5.3f, new[] { 4, 3, 2, 1, 0 })]
    public void The_side_an_intruder_enters_from_decides_which_end_rises_first_a_second_later_then_one_every_three_tenths(float enterX, int[] order)
    {
        using var f = new PlatformFixture();
        SpikeTrapGroup group = SpikeKind.Make(f.Scene, RowStart);
        f.Step();
        Controller2D intruder = f.Body(new Vector2(enterX, 0f));

        float?[] risen = RiseTimes(f, group, 3f);
        for (int k = 0; k < order.Length; k++)
            Assert.True(MathF.Abs(risen[order[k]]!.Value - (1f + 0.3f * k)) <= Step + 1e-4f, $"spike {order[k]} rose at {risen[order[k]]}, expected {1f + 0.3f * k}");
        Assert.True(group.isTrapOn);
        GC.KeepAlive(intruder);
    }

    [Fact]
    public void A_run_ignores_a_second_intruder_and_the_row_takes_a_new_one_only_once_its_last_spike_is_down()
    {
        using var f = new PlatformFixture();
        SpikeTrapGroup group = SpikeKind.Make(f.Scene, RowStart);
        f.Step();
        Controller2D first = f.Body(new Vector2(-0.3f, 0f));
        f.Step(10);
        f.Body(new Vector2(4f, 0f)); // close to the origin: it would start the wave at the other end

        var downAt = new float?[5];
        RiseTimes(f, group, 5.3f, t =>
        {
            for (int i = 0; i < 5; i++)
                if (downAt[i] is null && group.spikeList[i].GetComponent<Animator>()!.IsInState(SpikeAnimator.Down)) downAt[i] = t;
        });
        // The first intruder's wave from the left: spike 4 goes down last, 1 + 1.2 + 3 s after its arrival, 0.2 s before the loop began.
        Assert.Equal(5.2f - 0.2f, downAt[4]!.Value, 0.05f);
        Assert.False(group.isTrapOn);

        // Both intruders are still inside; only a new contact starts a run, and the next one does.
        first.Transform.Position = new Vector3(-3f, 0f, 0f);
        f.Step(2);
        first.Transform.Position = new Vector3(-0.3f, 0f, 0f);
        f.Step(2);
        Assert.True(group.isTrapOn);
    }

    [Fact]
    public void A_player_caught_in_the_row_dies_to_the_spike_under_it_with_the_stab_sound()
    {
        using var s = new PlayerScenario([new string('.', 14), new string('.', 14), new string('.', 14), new string('#', 14)], new Vector2(4.5f, 1f), scene =>
        {
            scene.CreateObject("SoundManager").AddComponent<AudioSource>().SceneObject.AddComponent<SoundManager>();
            SpikeKind.Make(scene, new Vector2(2f, 1f));
        });
        var health = s.Object.GetComponent<Health>()!;
        s.Seconds(1.5f);
        Assert.False(health.IsDead);
        Assert.Equal(2, PlayedSounds.Count(SpikeSounds.Rise));

        // Spike 2 stands under the player's feet and is the third to rise, 1.6 s after the contact.
        s.Until(() => health.IsDead, 0.5f, "the spike's kill");
        Assert.Equal(1, PlayedSounds.Count(SpikeSounds.Hit));
        s.Seconds(4f);
        Assert.Equal(1, PlayedSounds.Count(SpikeSounds.Hit));
    }
}
