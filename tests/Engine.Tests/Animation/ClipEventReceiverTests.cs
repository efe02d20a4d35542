/*
 * Covers clip events aimed at one component type: such an event reaches only components of that
 * type, while an untyped one reaches both journals.
 */
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;

namespace Engine.Tests.Animation;

public class ClipEventReceiverTests
{
    /// <summary>
    /// Inherits the base journal's methods, so the receiver type alone decides which of the two is
    /// called.
    /// </summary>
    private sealed class SecondJournal : EventJournal;

    [Fact]
    public void An_event_for_one_receiver_type_reaches_only_components_of_that_type()
    {
        using var f = new AnimatorFixture();
        var second = f.Object.AddComponent<SecondJournal>();
        var c = new AnimationController("c");
        c.AddState("S", AnimatorFixture.Clip("s", 1f, loops: false)
            .AddEventFor<SecondJournal>(0.2f, "Sound", new AudioClip("roar", [0f]))
            .AddEventFor<SecondJournal>(0.4f, "Signal", 2)
            .AddEvent(0.6f, "Step"));
        f.Play(c);
        f.Run(1f);

        Assert.Equal(["Step"], f.Journal.Calls);
        Assert.Equal(["Sound(roar)", "Signal(Shoot)", "Step"], second.Calls);
    }
}
