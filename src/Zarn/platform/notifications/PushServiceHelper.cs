using System.Globalization;
using Framework.Core;
using Vexel;

namespace Zarn.Platform;

/// <summary>
/// Starts the push service with the configured app id and sender number (neither is ever logged), passes the
/// player's tags to it and forwards what an opened notification carries. Main thread only.
/// </summary>
public static class PushServiceHelper
{
    public const string Category = "Push";
    private static readonly WorldLocal<State> _states = new(static () => new State());

    public static bool IsInitialized => _states.Value.Initialized;

    public static void Initialize(GameObject root)
    {
        Log.TraceCategory(Category, "Initializing...");
        SystemConfiguration config = SystemCore.config;
        DesktopPushService.Current.StartInit(config.pushAppId, config.gcmProjectNumber)
            .HandleNotificationOpened(HandleNotificationOpened)
            .EndInit();
        _states.Value.Initialized = true;
        PushNotifHelper.RaiseInitialized();
        DesktopPushService.Current.inFocusDisplaying = PushDisplay.Notification;
    }

    /// <summary>Sends the tags as texts (booleans "True" and "False"); nothing before the start or if empty.</summary>
    public static void SetTags(IReadOnlyDictionary<string, object?> tags)
    {
        if (!IsInitialized || tags.Count == 0) return;
        var texts = new Dictionary<string, string>(tags.Count, StringComparer.Ordinal);
        foreach ((string key, object? value) in tags) texts[key] = Text(value);
        DesktopPushService.Current.SendTags(texts);
    }

    /// <summary>
    /// Forwards the opened notification's data; a missing part gives an empty map. The data comes from outside,
    /// so only plain values (texts, booleans, numbers) are passed on.
    /// </summary>
    public static void HandleNotificationOpened(PushOpenedResult? result)
    {
        if (!PushNotifHelper.HasReceivers) return;
        var data = new Dictionary<string, object>(StringComparer.Ordinal);
        if (result?.notification?.payload?.additionalData is { } additional)
        {
            foreach ((string key, object? value) in additional)
            {
                if (IsPlain(value)) data[key] = value!;
            }
        }
        PushNotifHelper.RaiseReceived(data);
    }

    private static string Text(object? value) => value switch
    {
        bool flag => flag ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? string.Empty,
    };

    private static bool IsPlain(object? value) => value is string or bool or int or long or double or float or decimal;

    private sealed class State
    {
        public bool Initialized { get; set; }
    }
}

/// <summary>Logs that the alternate push service is not built in; nothing calls it.</summary>
public static class AlternatePushHelper
{
    public static void Initialize(GameObject root) =>
        Log.ErrorCategory("AlternatePush", "Support for the alternate push service is not built in");
}
