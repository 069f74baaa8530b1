using Vexel;

namespace Zarn.Platform;

/// <summary>The game's door to push notifications; the work is <see cref="PushServiceHelper"/>'s.</summary>
public static class PushNotifHelper
{
    private static readonly Framework.Core.WorldLocal<Callbacks> _callbacks = new(static () => new Callbacks());

    /// <summary>Raised once the push service has started.</summary>
    public static event Action? OnInitialized
    {
        add => _callbacks.Value.Initialized += value;
        remove => _callbacks.Value.Initialized -= value;
    }

    /// <summary>Raised with the notification's data when the player opens a push notification.</summary>
    public static event Action<IReadOnlyDictionary<string, object>>? OnNotifReceived
    {
        add => _callbacks.Value.Received += value;
        remove => _callbacks.Value.Received -= value;
    }

    public static void Initialize(GameObject root) => PushServiceHelper.Initialize(root);

    public static void SetTags(IReadOnlyDictionary<string, object?> tags) => PushServiceHelper.SetTags(tags);

    internal static void RaiseInitialized() => _callbacks.Value.Initialized?.Invoke();

    internal static bool HasReceivers => _callbacks.Value.Received != null;

    internal static void RaiseReceived(IReadOnlyDictionary<string, object> data) =>
        _callbacks.Value.Received?.Invoke(data);

    private sealed class Callbacks
    {
        public Action? Initialized { get; set; }

        public Action<IReadOnlyDictionary<string, object>>? Received { get; set; }
    }
}
