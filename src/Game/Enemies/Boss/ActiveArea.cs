using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// A trigger zone that wakes the boss: the player walking in sets the one flag every area shares, walking out of
/// any area clears it. The flag belongs to the runtime and starts every scene cleared, so a level never begins
/// with the player "inside" an area of the level before.
/// </summary>
public class ActiveArea : Component
{
    public static bool InArea
    {
        get => EngineRuntime.CurrentOrNull?.ModuleIfPresent<ActiveAreaFlag>()?.InArea ?? false;
        private set => EngineRuntime.Current.Module<ActiveAreaFlag>().InArea = value;
    }

    // The flag is made with the level rather than when the player first walks in, so waking the boss allocates nothing.
    protected override void OnStart() => EngineRuntime.Current.Module<ActiveAreaFlag>();

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) InArea = true;
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) InArea = false;
    }

    private sealed class ActiveAreaFlag : EngineModule
    {
        public bool InArea;

        protected override void SceneUnloading(Scene scene) => InArea = false;
    }
}
