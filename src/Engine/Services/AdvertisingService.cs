using Kolvane.Engine.Core;

namespace Kolvane.Engine.Services;

public enum AdKind { Interstitial, Rewarded }

/// <summary>Who served a completed rewarded advertisement; the game ignores both but the notification carries them.</summary>
public readonly record struct AdCompletion(string Network, string Placement);

/// <summary>An advertisement on screen: what it shows and how long it has left.</summary>
public sealed class AdShowing
{
    internal AdShowing(AdKind kind, string feature, float duration, float closableAfter)
    {
        Kind = kind;
        Feature = feature;
        Duration = duration;
        ClosableAfter = closableAfter;
    }

    public AdKind Kind { get; }
    /// <summary>Which of the game's own features this house advertisement presents; empty when the game named none.</summary>
    public string Feature { get; }
    public float Duration { get; }
    public float ClosableAfter { get; }
    public float Elapsed { get; internal set; }
    public float SecondsLeft => MathF.Max(0f, Duration - Elapsed);
    /// <summary>Shown as a whole-second countdown.</summary>
    public int CountdownSeconds => (int)MathF.Ceiling(SecondsLeft);
    public bool CanClose => Elapsed >= ClosableAfter;
}

/// <summary>
/// The desktop's advertising service: house advertisements for the game's own features (named in the runtime's
/// options, presented in turn), shown as an in-game overlay with a countdown. Readiness comes after a short load
/// delay; a rewarded one watched to the end notifies its completion, closed early it grants nothing. Runs on real
/// time. An interstitial covers the whole game, so while it shows the game's time scale is held at 0 (whatever the
/// game asks for meanwhile is kept) and given back when it closes.
/// </summary>
public sealed class AdvertisingService : EngineModule
{
    public const string NetworkName = "House";
    public const float LoadDelay = 1.5f;
    public const float RewardedDuration = 5f;
    public const float InterstitialDuration = 5f;
    public const float InterstitialClosableAfter = 3f;
    /// <summary>A rewarded one may be given up after this long; closed before its end it grants nothing.</summary>
    public const float RewardedClosableAfter = 2f;
    /// <summary>Preference that turns advertisements off when 0.</summary>
    public const string EnabledPreference = "Advertisements";

    private float interstitialLoad = -1f;
    private float rewardedLoad = -1f;
    private int nextFeature;
    private float resumeTimeScale = 1f;

    /// <summary>Off turns every advertisement off: nothing is ever ready, so the game grants what it would have rewarded.</summary>
    public bool Enabled { get; set; } = true;
    public bool IsInitialized { get; private set; }
    public bool HasConsent { get; private set; }
    public AdShowing? Current { get; private set; }

    public bool IsInterstitialReady => Enabled && IsInitialized && Current is null && interstitialLoad == 0f;
    public bool IsRewardedReady => Enabled && IsInitialized && Current is null && rewardedLoad == 0f;

    /// <summary>Called on the main thread when a rewarded advertisement has been watched to the end.</summary>
    public event Action<AdCompletion>? RewardedCompleted;

    /// <summary>Starts loading both kinds; they become ready after <see cref="LoadDelay"/> seconds. The preference
    /// <see cref="EnabledPreference"/> set to 0 turns them off.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (Runtime.Preferences.GetInt(EnabledPreference, 1) == 0) Enabled = false;
        interstitialLoad = rewardedLoad = LoadDelay;
    }

    public void GrantConsent(bool granted = true) => HasConsent = granted;

    public bool ShowInterstitial() => Show(AdKind.Interstitial);
    public bool ShowRewarded() => Show(AdKind.Rewarded);

    /// <summary>The close button: refused until the advertisement may be closed; a rewarded one closed early grants nothing.</summary>
    public bool Close()
    {
        if (Current is not { CanClose: true }) return false;
        Finish(completed: false);
        return true;
    }

    private bool Show(AdKind kind)
    {
        if (kind == AdKind.Interstitial ? !IsInterstitialReady : !IsRewardedReady)
        {
            Runtime.Log.Warning($"A {kind} advertisement was asked for but none is ready.");
            return false;
        }
        IReadOnlyList<string> features = Runtime.Options.HouseAdFeatures;
        string feature = features.Count > 0 ? features[nextFeature++ % features.Count] : "";
        Current = kind == AdKind.Interstitial
            ? new AdShowing(kind, feature, InterstitialDuration, InterstitialClosableAfter)
            : new AdShowing(kind, feature, RewardedDuration, RewardedClosableAfter);
        if (kind == AdKind.Interstitial)
        {
            interstitialLoad = -1f;
            resumeTimeScale = Runtime.Clock.TimeScale;
            HoldTime();
        }
        else rewardedLoad = -1f;
        return true;
    }

    /// <summary>After scene changes, so a level that starts under the interstitial and sets its own time scale stays frozen from its first frame.</summary>
    protected internal override void EndFrame() => HoldTime();

    private void HoldTime()
    {
        if (Current is not { Kind: AdKind.Interstitial }) return;
        if (Runtime.Clock.TimeScale != 0f) resumeTimeScale = Runtime.Clock.TimeScale;
        Runtime.Clock.TimeScale = 0f;
    }

    protected internal override void Tween(float scaledDelta, float unscaledDelta)
    {
        if (!IsInitialized) return;
        interstitialLoad = CountDown(interstitialLoad, unscaledDelta);
        rewardedLoad = CountDown(rewardedLoad, unscaledDelta);
        if (Current is null) return;
        Current.Elapsed += unscaledDelta;
        if (Current.Elapsed >= Current.Duration) Finish(completed: true);
    }

    private void Finish(bool completed)
    {
        AdKind kind = Current!.Kind;
        Current = null;
        if (kind == AdKind.Interstitial) Runtime.Clock.TimeScale = resumeTimeScale;
        // The next one of the same kind starts loading as this one closes.
        if (kind == AdKind.Interstitial) interstitialLoad = LoadDelay;
        else rewardedLoad = LoadDelay;
        if (!completed || kind != AdKind.Rewarded) return;
        Action<AdCompletion>? handlers = RewardedCompleted;
        if (handlers is null) return;
        foreach (Delegate d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<AdCompletion>)d)(new AdCompletion(NetworkName, "Rewarded"));
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, d.Target as Component, "Rewarded advertisement completion");
            }
        }
    }

    /// <summary>A load timer: negative is idle, positive counts down, zero is ready.</summary>
    private static float CountDown(float timer, float dt) => timer > 0f ? MathF.Max(0f, timer - dt) : timer;
}

/// <summary>Static door to the current runtime's advertising service.</summary>
public static class Advertising
{
    public static AdvertisingService Service => EngineRuntime.Current.Module<AdvertisingService>();

    /// <summary>The service when the runtime has one, so a listener leaving as its scene or runtime goes never makes one.</summary>
    public static AdvertisingService? ServiceIfPresent => EngineRuntime.CurrentOrNull?.ModuleIfPresent<AdvertisingService>();
}
