using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;

namespace Zarn.Platform;

/// <summary>
/// The game's door to advertising: rewarded videos, interstitials, the offer wall and banners, each behind the
/// installed <see cref="IAdvertisementAdapter"/>, with the input lock "Ads" while an ad is up, an optional wait
/// behind "TransactionInProgress", a guard for ads that close without a word and a saved rewarded-video allowance.
/// Without an adapter every request ends at once as not available. A saved game logic; main thread only.
/// </summary>
[Storage("AdvertisementManager", "AdvertisementManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 1f,
    Contract = typeof(AdvertisementManagerJson))]
public sealed partial class AdvertisementManager : SaveObject, IGameLogic
{
    public const string AdsLock = "Ads";
    public const string ProgressScreen = "TransactionInProgress";
    public const string AllowanceTimerId = "RewardedVideos";
    private const string AdsCategory = "Ads";
    private const string NoAdapter = "No adapter linked to advertisement manager";

    private static readonly WorldLocal<ClassState> _shared = new(static () => new ClassState());

    private IAdvertisementAdapter? _adapter;

    /// <summary>The provider's manager; none before the game logics are loaded.</summary>
    public static AdvertisementManager? Instance => GameLogicProvider.Instance.GetLogic<AdvertisementManager>();

    /// <summary>Takes offer-wall credits: the resources manager sets itself here (credits become diamonds).</summary>
    public static OnOfferWallEnd? OnOfferWallCreditsReceived
    {
        get => _shared.Value.CreditsReceiver;
        set => _shared.Value.CreditsReceiver = value;
    }

    /// <summary>What the ads debug screen shows; nothing writes it.</summary>
    public static string adsLogDebug
    {
        get => _shared.Value.LogDebug;
        set => _shared.Value.LogDebug = value;
    }

    /// <summary>The rewarded-video allowance interval, "TimerRewardedVideo".</summary>
    public GameTimer? TimerRewardedVideo
    {
        get => GetProperty<GameTimer>(nameof(TimerRewardedVideo));
        set => SetProperty(nameof(TimerRewardedVideo), value);
    }

    /// <summary>Rewarded videos left in the interval; every video shown takes one and it may go below 0.</summary>
    public int AvailableRewardedVideos
    {
        get => GetProperty<int>(nameof(AvailableRewardedVideos));
        set => SetProperty(nameof(AvailableRewardedVideos), value);
    }

    [JsonIgnore]
    public int RewardedVideosPerInterval { get; set; } = 2;

    /// <summary>Seconds; nothing changes it, so each interval ends as it starts.</summary>
    [JsonIgnore]
    public float RewardedVideosTimeInterval { get; set; }

    /// <summary>Raised when the allowance is refilled.</summary>
    public event Action? OnNewRewardedVideoAvailable;

    /// <summary>Reads false; writing does nothing.</summary>
    [JsonIgnore]
    public bool Disabled
    {
        get => false;
        set { }
    }

    public override void Initialize()
    {
        base.Initialize();
        GameTimer? timer = TimerRewardedVideo;
        if (FromSave && timer != null)
        {
            timer.SetCompleteHandler(OnRewardedVideoTimerComplete);
            // A time left below 0 keeps the saved duration, so a timer whose end has passed completes at once.
            timer.Start(timer.StartDate, timer.GetTimeLeft());
            return;
        }
        if (timer != null) return;
        timer = new GameTimer(AllowanceTimerId);
        TimerRewardedVideo = timer;
        timer.SetCompleteHandler(OnRewardedVideoTimerComplete);
        timer.Start(TrustedClock.Current.Now(), RewardedVideosTimeInterval);
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>Installs the adapter and listens to its four events; none keeps the state as it is.</summary>
    public void SetAdapter(IAdvertisementAdapter? adapter)
    {
        if (adapter == null)
        {
            Log.TraceCategory(AdsCategory, "Null adapter set for advertisement manager. Manager won't initialize.");
            return;
        }
        _adapter = adapter;
        adapter.OnRewardedVideoFinished += OnRewardedVideoFinished;
        adapter.OnInterstitialFinished += OnInterstitialFinished;
        adapter.OnOfferWallFinished += OnOfferWallFinished;
        adapter.OnBannerShown += OnBannerShown;
        Log.TraceCategory(AdsCategory, "Initialized");
    }

    public IAdvertisementAdapter? GetAdapter() => _adapter;

    public bool AdapterExists()
    {
        if (_adapter != null) return true;
        Log.TraceCategory(AdsCategory, NoAdapter);
        return false;
    }

    /// <summary>An action of (placement, success, skipped, wasReady) as a video end; none gives none.</summary>
    public static OnAdvertisingVideoEnd? ConvertCallback(Action<string?, bool, bool, bool>? callback) =>
        callback == null ? null : new OnAdvertisingVideoEnd(callback);

    /// <summary>A function of (credit, total) as an offer-wall end; none gives none.</summary>
    public static OnOfferWallEnd? ConvertCallback(Func<int, int, bool>? callback) =>
        callback == null ? null : new OnOfferWallEnd(callback);

    /// <summary>Releases one hold of "Ads" when it is held.</summary>
    public void ForceUnlockFinger()
    {
        if (QuorData.ModelShell.IsLockedById(AdsLock)) QuorData.ModelShell.UnlockControl(AdsLock);
    }

    // Algorithm 9: the interval is over, the allowance is whole again.
    private void OnRewardedVideoTimerComplete(GameTimer timer)
    {
        AvailableRewardedVideos = RewardedVideosPerInterval;
        OnNewRewardedVideoAvailable?.Invoke();
    }

    // The members the whole class shares, per world.
    private sealed class ClassState
    {
        public OnOfferWallEnd? CreditsReceiver { get; set; }

        public string LogDebug { get; set; } = string.Empty;
    }
}
