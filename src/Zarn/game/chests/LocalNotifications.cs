using Framework.Core;

namespace Zarn.Game;

/// <summary>
/// The device's local notifications, in their least form until the platform services land: the scheduled ones
/// by identifier, per world.
/// </summary>
public static class LocalNotifications
{
    private static readonly WorldLocal<Dictionary<string, (string Title, string Text, double Seconds)>> _scheduled =
        new(static () => new());

    /// <summary>The scheduled notifications by identifier.</summary>
    public static IReadOnlyDictionary<string, (string Title, string Text, double Seconds)> Scheduled =>
        _scheduled.Value;

    /// <summary>Schedules (or replaces) a notification shown after <paramref name="seconds"/>.</summary>
    public static void Schedule(string id, string title, string text, double seconds) =>
        _scheduled.Value[id] = (title, text, seconds);

    public static void Cancel(string id) => _scheduled.Value.Remove(id);
}
