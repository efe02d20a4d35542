using Kolvane.Engine.Core;

/// <summary>
/// One value per runtime, for the scene singletons the screens register: parallel tests and a restarted game each
/// have their own, where a static would be shared (and overwritten) between them.
/// </summary>
internal sealed class RuntimeSlot<T> : EngineModule where T : class
{
    private T? value;

    public static T? Value
    {
        get => EngineRuntime.CurrentOrNull?.ModuleIfPresent<RuntimeSlot<T>>()?.value;
        set => EngineRuntime.Current.Module<RuntimeSlot<T>>().value = value;
    }
}
