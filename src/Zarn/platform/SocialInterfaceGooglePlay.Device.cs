/*
 * Handles what the device and the platform report around a sign-in, and watches for a sign-out
 * across a pause. RequestAdvertisingId gives the native plug-in two handlers, and the success
 * handler stores the id in the account record. The watch hangs on checkingGoogleConnection:
 * OnPauseState raises it and starts a coroutine, which waits until a later call with false lowers
 * it.
 */
using System.Collections;
using Framework.Core;

namespace Zarn.Platform;

// The statistics event, the advertising id and the outside sign-out watch.
public sealed partial class SocialInterfaceGooglePlay
{
    public void OnAndroidAdIDSuccess(string advertisingId)
    {
        if (string.IsNullOrEmpty(advertisingId) || QRUserData.Instance is not { } record) return;
        // The all-zero id is what a device without one answers: it may fill an empty place, never replace an id.
        if (!string.IsNullOrEmpty(record.AdvertisingId) && advertisingId == DesktopNativePlugin.AllZeroId) return;
        record.AdvertisingId = advertisingId;
    }

    public void OnAndroidAdIDFail(string reason) =>
        Log.Warning("Failed to retreive Android ADID:\n{0}", reason);

    /// <summary>The application's pause handler: a pause starts a watch for a sign-out made meanwhile.</summary>
    public void OnPauseState(bool pause)
    {
        checkingGoogleConnection = pause;
        if (pause) SystemUpdater.StartCoroutine(CheckUserDisconnectedGoogle());
    }

    private IEnumerator CheckUserDisconnectedGoogle()
    {
        playServicesState = DesktopPlayGames.Current.localUser.authenticated;
        bool waiting;
        do
        {
            // Read before the yield, so once the flag is down the loop still waits one more time
            // before the sign-in state is compared.
            waiting = checkingGoogleConnection;
            yield return waitForEndOfFrame;
        }
        while (waiting);
        // A sign-out counts when the player was signed in as the watch began and no longer is.
        if (!playServicesState || DesktopPlayGames.Current.localUser.authenticated) yield break;
        // Cleared before the callback runs, so a callback that calls Authenticate is already
        // turned down.
        if (QRUserData.Instance is { } record) record.GooglePlayAutoLogin = false;
        LoginCallback?.Invoke(false, OutsideSignOutMessage);
    }

    private void RequestAdvertisingId()
    {
        var callback = new AndroidInfoCallback
        {
            onGetAdvertisingIdComplete = OnAndroidAdIDSuccess,
            onGetAdvertisingIdFail = OnAndroidAdIDFail,
        };
        NativePluginObject plugin = DesktopNativePlugin.Current.GetInstance(SystemCore.config.NativePluginClass);
        plugin.Call("initDeviceInfo", callback).Call("getAdvertisingId");
    }

    /// <summary>
    /// The event depends on the statistics being present, not on the status, which is just logged
    /// when they are missing.
    /// </summary>
    private void OnPlayerStats(PlayGamesStatusCode status, PlayGamesStats? stats)
    {
        if (stats == null)
        {
            Log.TraceCategory(LogId, "Google Play returned invalid player stats: {0}", status);
            return;
        }
        TrackingManager.LogEvent("GooglePlayStats", new Dictionary<string, object?>
        {
            ["AvgSessonLength"] = stats.AvgSessonLength,
            ["ChurnProbability"] = stats.ChurnProbability,
            ["DaysSinceLastPlayed"] = stats.DaysSinceLastPlayed,
            ["NumberOfPurchases"] = stats.NumberOfPurchases,
            ["NumberOfSessions"] = stats.NumberOfSessions,
            ["SessPercentile"] = stats.SessPercentile,
            ["SpendPercentile"] = stats.SpendPercentile,
            ["SpendProbability"] = stats.SpendProbability,
            ["HighSpenderProbability"] = stats.HighSpenderProbability,
            ["TotalSpendNext28Days"] = stats.TotalSpendNext28Days,
        });
    }
}
