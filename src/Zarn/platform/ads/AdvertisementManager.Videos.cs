using System.Text.Json.Serialization;
using Framework.Core;
using Framework.QuorScript;
using Framework.Save;
using Framework.UI;
using QuorData;

namespace Zarn.Platform;

// Rewarded videos and interstitials: one request at a time, from asking through waiting and showing to its end.
public sealed partial class AdvertisementManager
{
    private const string RewardedCategory = "RewardedVideo";
    private const string InterstitialCategory = "Interstitial";

    private AdRequest? _request;

    private enum AdKind
    {
        Rewarded,
        Interstitial,
    }

    /// <summary>The placement of the ad being waited for or shown, else of the last offer wall.</summary>
    [JsonIgnore]
    public string? currentAdCategoryId => _request?.PlacementId ?? _offerWallPlacement;

    /// <summary>Whether a video or an interstitial is being waited for or shown.</summary>
    [JsonIgnore]
    public bool IsAdRunning => _request != null;

    /// <summary>Always true: the allowance is counted, never consulted.</summary>
    public bool CanShowRewardedVideo() => true;

    public bool IsRewardedReady(string? placementId) => _adapter?.CanShowRewardedVideo(placementId) == true;

    public bool IsInterstitialReady(string? placementId) => _adapter?.CanShowInterstitial(placementId) == true;

    /// <summary>
    /// Shows a rewarded video, waiting up to <paramref name="timeout"/> seconds of game time behind the progress
    /// screen when none is ready (0: no wait); <paramref name="onEnd"/> receives the outcome exactly once.
    /// </summary>
    public void ShowRewardedVideo(string? placementId, OnAdvertisingVideoEnd? onEnd, float timeout) =>
        Request(AdKind.Rewarded, placementId, onEnd, timeout);

    public void ShowInterstitial(string? placementId, OnAdvertisingVideoEnd? onEnd, float timeout) =>
        Request(AdKind.Interstitial, placementId, onEnd, timeout);

    public void OnRewardedVideoFinished(bool success, bool skipped, bool wasReady)
    {
        Log.TraceCategory(RewardedCategory, "Finished with Success: {0}, Skipped {1}, WasReady:{2}", success, skipped,
            wasReady);
        EndAd(success, skipped, wasReady);
    }

    public void OnInterstitialFinished(bool success, bool skipped, bool wasReady)
    {
        Log.TraceCategory(InterstitialCategory, "Finished with Success: {0}, Skipped {1}", success, skipped);
        EndAd(success, skipped, wasReady);
    }

    private static string CategoryOf(AdKind kind) => kind == AdKind.Rewarded ? RewardedCategory : InterstitialCategory;

    private void Request(AdKind kind, string? placementId, OnAdvertisingVideoEnd? onEnd, float timeout)
    {
        if (_request != null)
        {
            // Replacing the running request's callback would leave its caller (a payment, say) unanswered for
            // good: the newcomer is turned away instead, and the first is answered when its ad ends.
            Log.WarningCategory(CategoryOf(kind), "An ad is already running for {0}: {1} is not available",
                _request.PlacementId, placementId);
            onEnd?.Invoke(placementId, false, false, false);
            return;
        }
        IAdvertisementAdapter? adapter = _adapter;
        if (adapter == null)
        {
            NotAvailable(kind, placementId, onEnd);
            return;
        }
        if (IsReady(adapter, kind, placementId))
        {
            ModelShell.LockControl(AdsLock);
            Play(adapter, new AdRequest(kind, placementId, onEnd));
            return;
        }
        if (timeout > 0 && Vexel.Application.internetReachability != Vexel.NetworkReachability.NotReachable)
        {
            Wait(adapter, new AdRequest(kind, placementId, onEnd), timeout);
            return;
        }
        NotAvailable(kind, placementId, onEnd);
    }

    private void Wait(IAdvertisementAdapter adapter, AdRequest request, float timeout)
    {
        _request = request;
        ModelShell.LockControl(AdsLock);
        UIManager.AddScreen(ProgressScreen, 0);
        ScriptUtils.WaitWithTimeout(timeout, () => IsReady(adapter, request.Kind, request.PlacementId),
            () => Play(adapter, request),
            () =>
            {
                _request = null;
                NotAvailable(request.Kind, request.PlacementId, request.OnEnd);
            });
    }

    private static bool IsReady(IAdvertisementAdapter adapter, AdKind kind, string? placementId) =>
        kind == AdKind.Rewarded ? adapter.CanShowRewardedVideo(placementId) : adapter.CanShowInterstitial(placementId);

    private void Play(IAdvertisementAdapter adapter, AdRequest request)
    {
        if (request.Kind == AdKind.Rewarded) TakeFromAllowance();
        _request = request;
        if (request.Kind == AdKind.Rewarded)
        {
            StartAdClosedSecurity(() => OnRewardedVideoFinished(false, false, true));
        }
        else
        {
            StartAdClosedSecurity(() => OnInterstitialFinished(false, false, true));
        }
        CloseProgressScreen();
        if (request.Kind == AdKind.Rewarded) adapter.ShowRewardedVideo(request.PlacementId);
        else adapter.ShowInterstitial(request.PlacementId);
    }

    private void TakeFromAllowance()
    {
        AvailableRewardedVideos--;
        GameTimer? timer = TimerRewardedVideo;
        if (timer != null && timer.IsFinished() && AvailableRewardedVideos < RewardedVideosPerInterval)
        {
            timer.Start(TrustedClock.Current.Now(), RewardedVideosTimeInterval);
        }
    }

    private void NotAvailable(AdKind kind, string? placementId, OnAdvertisingVideoEnd? onEnd)
    {
        Log.TraceCategory(CategoryOf(kind), "Not available");
        ForceUnlockFinger();
        CloseProgressScreen();
        onEnd?.Invoke(placementId, false, false, false);
    }

    private void EndAd(bool success, bool skipped, bool wasReady)
    {
        ForceUnlockFinger();
        StopAdClosedSecurity();
        AdRequest? ended = _request;
        _request = null;
        ended?.OnEnd?.Invoke(ended.PlacementId, success, skipped, wasReady);
    }

    private static void CloseProgressScreen()
    {
        if (UIManager.IsOpened(ProgressScreen)) UIManager.CloseScreen(ProgressScreen);
    }

    private sealed record AdRequest(AdKind Kind, string? PlacementId, OnAdvertisingVideoEnd? OnEnd);
}
