using Kolvane.Core;
using Kolvane.Events;

/// <summary>The player channel, one asset for the whole run.</summary>
public class PlayerEvent : GameEvent<PlayerEventType>
{
    private static readonly SharedAsset<PlayerEvent> _instance = new("PlayerEvent");

    public static PlayerEvent? Instance => _instance.Get();
}

/// <summary>Forwards the player channel to the handlers named in the scene data.</summary>
public class PlayerEventListener : GameEventListener<PlayerEventType, PlayerEvent, PlayerEventResponse>
{
    protected override void OnCreate() => gameEvent ??= PlayerEvent.Instance;
}
