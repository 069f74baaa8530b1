using Framework.Core;
using Framework.AssetManagement.Patch;
using Vexel;

namespace Zarn.Platform;

public static partial class TrackingManager
{
    /// <summary>The desktop build is published on no store of its own.</summary>
    public const AppStore BuildStore = AppStore.Other;

    /// <summary>
    /// Raised, in subscription order, with the user properties before each event that reaches the analytics
    /// service; the fixed properties are set after the handlers, over any of the same name.
    /// </summary>
    public static event FillPropertiesDel? FillCustomProperties
    {
        add
        {
            if (value != null) State.Fillers.Add(value);
        }
        remove
        {
            if (value != null) State.Fillers.Remove(value);
        }
    }

    /// <summary>Whether the analytics service's session runs.</summary>
    public static bool IsSessionRunning => State.Analytics.IsSessionRunning;

    /// <summary>Removes every handler of <see cref="FillCustomProperties"/>.</summary>
    public static void Reset() => State.Fillers.Clear();

    public static void StartSession() => StartAnalyticsSession();

    public static void EndSession() => EndAnalyticsSession();

    public static void StartAnalyticsSession()
    {
        TrackingState state = State;
        FollowCore(state);
        state.Analytics.StartSession();
    }

    public static void EndAnalyticsSession() => State.Analytics.EndSession();

    private static void InitAnalytics(TrackingState state)
    {
        DesktopAnalytics analytics = state.Analytics;
        analytics.TracksSessionEvents = true;
        analytics.IsLoggingEnabled = false;
        // The key is a secret of the configuration: it is handed over, never logged.
        string key = SystemCore.config.analyticsId;
        if (string.IsNullOrEmpty(key))
        {
            Log.ErrorCategory(LogId, "The analytics service cannot start without an app id.");
            return;
        }
        Log.TraceCategory(LogId, "Starting the analytics service");
        analytics.Init(key);
    }

    private static void FillClientProperties(TrackingState state)
    {
        Dictionary<string, object?> client = state.ClientProperties;
        client["cli_version"] = Application.version;
        client["cli_device"] = SystemInfo.deviceModel;
        client["os_family"] = AppVersion.IsAndroid ? "Android" : Application.platform.ToString();
        client["os_version"] = SystemInfo.operatingSystem;
    }

    private static void UpdateUserProperties(TrackingState state)
    {
        Dictionary<string, object?> properties = state.UserProperties;
        properties.Clear();
        try
        {
            foreach (FillPropertiesDel filler in state.Fillers) filler(properties);
        }
        catch (Exception e)
        {
            // A failing handler ends the handlers' turn; the fixed properties and the event still go out.
            Log.ExceptionCategory(LogId, e, "A user-property handler failed");
        }
        properties["BuildNumber"] = AppVersion.VersionBuild;
        properties["BuildName"] = AppVersion.VersionName;
        properties["Store"] = (int)BuildStore;
        if (PatchManager.Instance is { } patch) properties["PatchVersion"] = patch.Version;
        if (QRUserData.Instance is { } record)
        {
            if (!string.IsNullOrEmpty(record.AdvertisingId)) properties["Advertising ID"] = record.AdvertisingId;
            if (record.Install is { } install)
            {
                properties["Network"] = install.Network;
                properties["Campaign"] = install.Campaign;
                properties["AdGroup"] = install.AdGroup;
                properties["Creative"] = install.Creative;
            }
        }
        state.Analytics.SetUserProperties(properties);
    }
}
