/*
 * Brings up the attribution service and stores where the install came from in the account record.
 * InitAttribution settles the host and the revenue token in the shared state, then leaves a
 * coroutine on that host to start the service once the login and Facebook are ready. Reports come
 * back through AttributionChanged, which runs SaveAttribution on the same host, so a report
 * arriving before a host is set is dropped. The second source writes to the same install data
 * directly. UpdateUserProperties copies those fields into the user properties before each
 * analytics event, so a new value shows from the next event on.
 */
using System.Collections;
using Framework.Core;
using Framework.QuorScript;
using Vexel;

namespace Zarn.Platform;

public static partial class TrackingManager
{
    public const string SecondAttributionLogId = "SecondAttribution";
    /// <summary>
    /// Both save methods share this format, so the arguments must come in the order ad group,
    /// campaign, creative, network.
    /// </summary>
    private const string SaveEndFormat = "SaveAttribution END:\nAdGroup: {0}\nCampaign: {1}\nCreative: {2}\nNetwork: {3}\n\n";

    /// <summary>The attribution service's revenue token, copied from the configuration when attribution starts.
    /// </summary>
    public static string AttributionRevenueEventID => State.AttributionRevenueEventID;

    /// <summary>
    /// Starts the attribution service, hosted on the scene's host or on <paramref name="root"/>, once the account
    /// holder's first social pass is done and Facebook is initialised. Its tokens are secrets of the
    /// configuration and are never logged.
    /// </summary>
    public static void InitAttribution(GameObject? root)
    {
        TrackingState state = State;
        string appToken = SystemCore.config.attributionId;
        AttributionHost? host = EngineObject.FindObjectOfType<AttributionHost>();
        // Leaving here keeps the state untouched: with no token stored from an earlier call,
        // LogAttributionRevenue sends nothing.
        if (string.IsNullOrEmpty(appToken))
        {
            Log.ErrorCategory(DesktopAttribution.LogId, "The attribution app token is not defined.");
            return;
        }
        // The root matters only when the scene holds no host yet; a null root is accepted
        // otherwise.
        if (host == null)
        {
            if (root == null)
            {
                Log.ErrorCategory(DesktopAttribution.LogId, "No root object was passed to host the attribution.");
                return;
            }
            host = root.AddComponent<AttributionHost>();
        }
        host.AppToken = appToken;
        state.AttributionHost = host;
        state.AttributionRevenueEventID = SystemCore.config.attributionRevenueEventId;
        // The callback path is taken from the host's game object, so the host must be settled
        // first. The log line is passed as an argument, not as the format, so braces in it are
        // harmless.
        var config = new AttributionConfig(appToken, AttributionEnvironment.Production)
        {
            LogLevel = AttributionLogLevel.Info,
            LogDelegate = static line => Log.TraceCategory(DesktopAttribution.LogId, "{0}", line),
            SendInBackground = true,
            LaunchDeferredDeeplink = true,
            AttributionCallbackPath = VexelHelper.GetFullPath(host.gameObject),
        };
        // Returns at once; the service itself starts in a later frame, though the revenue token is
        // already readable.
        host.StartCoroutine(WaitFacebookInitialization(config));
    }

    /// <summary>The attribution service's report, from any thread: saved into the account record on the main
    /// thread.</summary>
    public static void AttributionChanged(AttributionData? attribution) => ScriptUtils.CallMainThread(() =>
    {
        Log.TraceCategory(DesktopAttribution.LogId, "Attribution changed");
        // The pattern rules out a null reference; the second test asks the engine object itself
        // whether it still counts as present.
        if (attribution != null && State.AttributionHost is { } host && host) host.StartCoroutine(
            SaveAttribution(attribution));
    });

    /// <summary>The second source's attribution: "ad_network" and "campaign_id", each when present.</summary>
    public static void SaveSecondAttribution(IReadOnlyDictionary<string, string> data)
    {
        // Unlike SaveAttribution, this does not wait for the record: without one the data is
        // dropped.
        if (QRUserData.Instance is not { } record) return;
        Log.TraceCategory(SecondAttributionLogId, "SaveAttribution");
        InstallData install = record.Install ??= new InstallData();
        // A key that is present overwrites the stored value even when its text is empty; an absent
        // key leaves it alone.
        if (data.TryGetValue("ad_network", out string? network)) install.Network = network;
        if (data.TryGetValue("campaign_id", out string? campaign)) install.Campaign = campaign;
        Log.TraceCategory(SecondAttributionLogId, SaveEndFormat, install.AdGroup, install.Campaign, install.Creative,
            install.Network);
    }

    public static void InitSecondAttribution()
    {
    }

    public static void OnResumeSecondAttribution()
    {
    }

    public static void LogSecondAttributionRevenue(
        string productId,
        double price,
        string currencyIsoCode,
        string? transactionId,
        string? receipt,
        string? signature)
    {
    }

    public static void DeferredDeeplinkCallback(string? data)
    {
    }

    private static IEnumerator WaitFacebookInitialization(AttributionConfig config)
    {
        while (QRUser.Facebook == null) yield return new WaitForEndOfFrame();
        // Both conditions must hold in the same pass. Facebook is read afresh each time, and
        // comparing with true makes a null count as not ready.
        while (QRUser.Instance is not { IsInitialLoggingDone: true } || QRUser.Facebook?.IsInitialized() != true)
        {
            yield return new WaitForEndOfFrame();
        }
        DesktopAttribution.Current.Start(config);
        Log.TraceCategory(DesktopAttribution.LogId, "Initialization END");
    }

    /// <summary>
    /// Waits frame by frame for the account record, so a report that arrives before it is kept
    /// until it can be stored.
    /// </summary>
    private static IEnumerator SaveAttribution(AttributionData attribution)
    {
        Log.TraceCategory(DesktopAttribution.LogId, "SaveAttribution");
        QRUserData? record;
        while ((record = QRUserData.Instance) == null) yield return null;
        InstallData install = record.Install ??= new InstallData();
        // An empty text keeps what is stored: a later report may know less than the first.
        if (!string.IsNullOrEmpty(attribution.adgroup)) install.AdGroup = attribution.adgroup;
        // Each field is judged alone: with campaign "A" stored, a report of campaign "" and
        // network "N" leaves "A" and sets the network to "N".
        if (!string.IsNullOrEmpty(attribution.campaign)) install.Campaign = attribution.campaign;
        if (!string.IsNullOrEmpty(attribution.creative)) install.Creative = attribution.creative;
        if (!string.IsNullOrEmpty(attribution.network)) install.Network = attribution.network;
        Log.TraceCategory(DesktopAttribution.LogId, SaveEndFormat, install.AdGroup, install.Campaign,
            install.Creative, install.Network);
    }
}
