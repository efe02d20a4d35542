/*
 * Checks the event channels, the listeners that subscribe to them and the responses that listeners
 * call. A raise goes from the channel to its subscribers in order; a listener is one such
 * subscriber and passes the value on to its bound handlers. Handlers note what they heard under
 * their object's name, so a test can tell who was called, how often and in what order. Listeners
 * are built inactive, given their channel and responses, and then activated, because activation is
 * when they subscribe. Tests that take a Binding run once for responses found by name and once for
 * typed delegates.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Events;

namespace Game.Tests.Foundation;

public class EventChannelTests
{
    /// <summary>A handler component the scene data binds responses to.</summary>
    public class Handler : Component
    {
        public readonly List<string> Heard = new();
        public bool Throw;

        public void OnPlayerEvent(PlayerEventType type)
        {
            // Throws before recording, so a broken handler leaves its Heard list empty.
            if (Throw) throw new InvalidOperationException("handler broke");
            // The name is read at the time of the call, which is how a renamed clone can be told
            // from its template.
            Heard.Add($"{Name}:{type}");
        }

        public void OnGameManagerEvent(GameManagerEventData data) => Heard.Add($"{Name}:{data.type}:{(data.value is null ? "null" : "set")}");

        /// <summary>
        /// Can be found by name but takes an int, so it tests the refusal for a wrong parameter
        /// type apart from that for a missing method.
        /// </summary>
        public void WrongPayload(int number) => Heard.Add(number.ToString());
    }

    [Fact]
    public void A_raise_without_subscribers_does_nothing_and_reports_nothing()
    {
        using var rt = new GameRuntime();
        var channel = new PlayerEvent();

        channel.Raise(PlayerEventType.GoldPick);

        Assert.Equal(0, rt.Log.WarningCount + rt.Log.ErrorCount);
    }

    [Fact]
    public void Subscribers_hear_in_order_twice_when_added_twice_and_removing_a_stranger_changes_nothing()
    {
        using var rt = new GameRuntime();
        var channel = new PlayerEvent();
        var heard = new List<string>();
        // Writes the enum's number, so Die shows as 8 and Revive as 9.
        Action<PlayerEventType> a = t => heard.Add($"a{(int)t}");
        Action<PlayerEventType> b = t => heard.Add($"b{(int)t}");
        channel.OnRaise += a;
        channel.OnRaise += b;
        channel.OnRaise += a;
        // A newly written lambda equals none of the subscribers, so this removal finds nothing to
        // take out.
        channel.OnRaise -= t => { };

        channel.Raise(PlayerEventType.Die);
        // Removes one of the two a entries, the later one: the list a, b, a becomes a, b. Removing
        // the earlier would give b9 before a9.
        channel.OnRaise -= a;
        channel.Raise(PlayerEventType.Revive);

        Assert.Equal(["a8", "b8", "a8", "a9", "b9"], heard);
    }

    [Fact]
    public void The_subscriber_set_is_fixed_when_a_raise_begins()
    {
        using var rt = new GameRuntime();
        var channel = new PlayerEvent();
        var heard = new List<string>();
        Action<PlayerEventType> late = _ => heard.Add("late");
        // Declared as null first so that the lambda can refer to itself and unsubscribe.
        Action<PlayerEventType>? self = null;
        self = _ =>
        {
            heard.Add("self");
            channel.OnRaise -= self!;
            channel.OnRaise += late;
        };
        channel.OnRaise += self;
        channel.OnRaise += _ => heard.Add("after");

        channel.Raise(PlayerEventType.StarPick);
        // During this raise self left and late joined, yet late is not called: changes made by a
        // subscriber count from the next raise on.
        Assert.Equal(["self", "after"], heard);

        heard.Clear();
        channel.Raise(PlayerEventType.StarPick);
        // The list is now after, late: self is gone, and late was added behind the existing
        // subscriber.
        Assert.Equal(["after", "late"], heard);
    }

    [Fact]
    public void A_failing_subscriber_is_logged_and_the_others_still_hear_the_value()
    {
        using var rt = new GameRuntime();
        var channel = new PlayerEvent();
        var heard = new List<PlayerEventType>();
        channel.OnRaise += _ => throw new InvalidOperationException("broken subscriber");
        // Subscribed behind the throwing one, so it hears the value only if the raise carries on
        // past the exception.
        channel.OnRaise += heard.Add;

        channel.Raise(PlayerEventType.TreasurePick);

        Assert.Equal([PlayerEventType.TreasurePick], heard);
        Assert.Contains(rt.Lines(LogLevel.Error), l => l.Contains("broken subscriber"));
    }

    /// <summary>How a response is bound: by method name, as scene data does, or as a typed delegate, as code does.</summary>
    public enum Binding { ByName, Typed }

    [Theory]
    [InlineData(Binding.ByName)]
    [InlineData(Binding.Typed)]
    public void A_listener_forwards_to_its_responses_in_order_only_while_enabled_and_once_per_raise(Binding binding)
    {
        using var rt = new GameRuntime();
        var channel = new PlayerEvent();
        var listener = BuildListener(rt, channel, binding, out Handler first, out Handler second);

        channel.Raise(PlayerEventType.GoldPick);
        // Disabling unsubscribes the listener. The Die raised meanwhile is lost, not kept for
        // later.
        listener.Enabled = false;
        channel.Raise(PlayerEventType.Die);
        listener.Enabled = true;
        channel.Raise(PlayerEventType.StarPick);

        Assert.Equal(["Manager:GoldPick", "Manager:StarPick"], first.Heard);
        Assert.Equal(["Hud:GoldPick", "Hud:StarPick"], second.Heard);
        // A listener holds one subscription however many responses it has, and turning it off and
        // on must not leave a second one, which would call each handler twice.
        Assert.Equal(1, channel.SubscriberCount);
    }

    [Theory]
    [InlineData(Binding.ByName)]
    [InlineData(Binding.Typed)]
    public void A_failing_response_is_logged_with_its_object_and_component_and_the_rest_still_run(Binding binding)
    {
        using var rt = new GameRuntime();
        var channel = new PlayerEvent();
        BuildListener(rt, channel, binding, out Handler first, out Handler second);
        // The first handler is the one that breaks, so the second being called shows that the loop
        // goes on.
        first.Throw = true;

        channel.Raise(PlayerEventType.EndLevel);

        Assert.Equal(["Hud:EndLevel"], second.Heard);
        // One failure makes one log line, and that line must name the component, its object, the
        // method and the exception's message.
        string error = Assert.Single(rt.Lines(LogLevel.Error));
        Assert.Contains("Handler on 'Manager'", error);
        Assert.Contains("OnPlayerEvent", error);
        Assert.Contains("handler broke", error);
    }

    [Theory]
    [InlineData(Binding.ByName)]
    [InlineData(Binding.Typed)]
    public void A_response_on_a_destroyed_component_is_skipped_and_the_rest_still_run(Binding binding)
    {
        using var rt = new GameRuntime();
        var channel = new PlayerEvent();
        BuildListener(rt, channel, binding, out Handler first, out Handler second);
        // The response stays bound in the listener after its target is destroyed, so the raise has
        // to notice the dead component itself.
        first.SceneObject.Destroy();
        rt.Tick();

        channel.Raise(PlayerEventType.GoldPick);

        Assert.Empty(first.Heard);
        Assert.Equal(["Hud:GoldPick"], second.Heard);
        // Skipping a dead target is normal and is not logged as an error.
        Assert.Equal(0, rt.Log.ErrorCount);
    }

    [Theory]
    [InlineData("NoSuchMethod")]
    [InlineData("WrongPayload")]
    public void A_response_naming_no_method_taking_the_payload_is_refused_with_one_error(string method)
    {
        using var rt = new GameRuntime();
        var response = new PlayerEventResponse();
        Handler handler = rt.Make("Manager").AddComponent<Handler>();

        // A refused response returns false and is not stored, so a bad name in scene data is
        // reported when it is bound and not at each raise.
        Assert.False(response.Add(handler, method));

        Assert.Equal(0, response.Count);
        Assert.Contains(method, Assert.Single(rt.Lines(LogLevel.Error)));
    }

    [Fact]
    public void A_listener_left_empty_listens_to_the_shared_channel_and_one_set_in_the_scene_keeps_its_own()
    {
        using var rt = new GameRuntime();
        var own = new GameManagerEvent();
        // Added to an active object, so its creation hook runs with no channel set and takes the
        // shared one.
        var shared = rt.Make("shared").AddComponent<GameManagerEventListener>();
        // Has to be inactive: on an active object the hook would run before the next line sets the
        // channel.
        var set = NewInactive<GameManagerEventListener>(rt, "set");
        set.gameEvent = own;
        set.SceneObject.SetActive(true);

        Assert.NotNull(GameManagerEvent.Instance);
        Assert.Same(GameManagerEvent.Instance, shared.gameEvent);
        Assert.Same(own, set.gameEvent);
    }

    [Fact]
    public void A_level_event_with_a_null_value_reaches_every_handler()
    {
        using var rt = new GameRuntime();
        var listener = NewInactive<GameManagerEventListener>(rt, "listener");
        Handler ui = rt.Make("UI").AddComponent<Handler>();
        Handler other = rt.Make("Other").AddComponent<Handler>();
        listener.eventResponse.Add(ui, nameof(Handler.OnGameManagerEvent));
        listener.eventResponse.Add(other, nameof(Handler.OnGameManagerEvent));
        listener.SceneObject.SetActive(true);

        // Leaves out the value, so the payload's value is null and each handler must still be
        // called with it.
        GameManagerEvent.Instance!.Raise(new GameManagerEventData(GameManagerEventType.GameOver));

        Assert.Equal(["UI:GameOver:null"], ui.Heard);
        Assert.Equal(["Other:GameOver:null"], other.Heard);
    }

    [Theory]
    [InlineData(Binding.ByName)]
    [InlineData(Binding.Typed)]
    public void A_cloned_listener_calls_the_copies_of_handlers_inside_its_tree_and_keeps_outside_ones(Binding binding)
    {
        using var rt = new GameRuntime();
        var channel = new PlayerEvent();
        var template = new SceneObject("Enemy");
        // Keeps the template's own listener from subscribing, so the raise below reaches the
        // copy's listener alone.
        template.SetActive(false);
        var listener = template.AddComponent<PlayerEventListener>();
        listener.gameEvent = channel;
        Handler inside = template.AddComponent<Handler>();
        // Lives on another object outside the template, so cloning must leave the reference to it
        // as it is.
        Handler outside = rt.Make("Manager").AddComponent<Handler>();
        Bind(listener.eventResponse, inside, binding);
        Bind(listener.eventResponse, outside, binding);

        SceneObject copy = template.Clone();
        copy.Name = "Copy";
        copy.SetActive(true);
        channel.Raise(PlayerEventType.Die);

        // The copy's response must point at the copy's own handler. If cloning kept the old
        // target, this list would hold an entry and the copy's would be empty.
        Assert.Empty(inside.Heard);
        Assert.Equal(["Copy:Die"], copy.GetComponent<Handler>()!.Heard);
        Assert.Equal(["Manager:Die"], outside.Heard);
    }

    [Fact]
    public void The_shared_channels_are_one_asset_per_runtime()
    {
        PlayerEvent first;
        using (var rt = new GameRuntime())
        {
            first = PlayerEvent.Instance!;
            Assert.Same(first, PlayerEvent.Instance);
            // Marking the shared channel destroyed makes the next read of Instance produce a new
            // one within the same runtime.
            first.MarkDestroyed();
            Assert.NotSame(first, PlayerEvent.Instance);
        }
        // A second runtime starts with its own channel, so subscribers from an earlier one cannot
        // be reached through Instance.
        using (var next = new GameRuntime())
        {
            Assert.NotNull(PlayerEvent.Instance);
            Assert.NotSame(first, PlayerEvent.Instance);
        }
    }

    /// <summary>
    /// Binds Manager before Hud, the order in which the responses run, and activates the listener
    /// last so that it subscribes with channel and responses in place.
    /// </summary>
    private static PlayerEventListener BuildListener(GameRuntime rt, PlayerEvent channel, Binding binding, out Handler first, out Handler second)
    {
        var listener = NewInactive<PlayerEventListener>(rt, "Listener");
        listener.gameEvent = channel;
        first = rt.Make("Manager").AddComponent<Handler>();
        second = rt.Make("Hud").AddComponent<Handler>();
        Bind(listener.eventResponse, first, binding);
        Bind(listener.eventResponse, second, binding);
        listener.SceneObject.SetActive(true);
        return listener;
    }

    private static void Bind(PlayerEventResponse response, Handler handler, Binding binding)
    {
        // Binding by name can be refused, so success is asserted here; otherwise a renamed method
        // would show up later as a missing call.
        if (binding == Binding.ByName) Assert.True(response.Add(handler, nameof(Handler.OnPlayerEvent)));
        else response.Add(handler.OnPlayerEvent);
    }

    /// <summary>A component on an inactive object, so the test can set its scene data before its creation hook.</summary>
    private static T NewInactive<T>(GameRuntime rt, string name) where T : Component, new()
    {
        SceneObject obj = rt.Make(name);
        // Deactivated before the component is added. The caller must activate the object
        // afterwards, or the listener never subscribes.
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }
}
