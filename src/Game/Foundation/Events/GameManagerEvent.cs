using Kolvane.Core;
using Kolvane.Events;

/// <summary>The level channel, one asset for the whole run.</summary>
public class GameManagerEvent : GameEvent<GameManagerEventData>
{
    private static readonly SharedAsset<GameManagerEvent> _instance = new("GameManagerEvent");

    public static GameManagerEvent? Instance => _instance.Get();
}

/// <summary>Forwards the level channel to the handlers named in the scene data.</summary>
public class GameManagerEventListener : GameEventListener<GameManagerEventData, GameManagerEvent, GameManagerEventResponse>
{
    protected override void OnCreate() => gameEvent ??= GameManagerEvent.Instance;
}
