using Vexel;

namespace Zarn.Platform;

/// <summary>
/// The push-notification service in its least form: the desktop receives none, so starting it and the player's
/// tags are recorded for the world.
/// </summary>
public static class PushNotifHelper
{
    private static readonly Framework.Core.WorldLocal<State> _states = new(static () => new State());

    /// <summary>The object the service was started on, or none before it was.</summary>
    public static GameObject? Root => _states.Value.Root;

    /// <summary>The player's tags as last sent.</summary>
    public static IReadOnlyDictionary<string, string> Tags => _states.Value.Tags;

    public static void Initialize(GameObject root) => _states.Value.Root = root;

    /// <summary>Sets the player's tags, replacing those of the same names.</summary>
    public static void SendTags(IEnumerable<KeyValuePair<string, string>> tags)
    {
        foreach ((string name, string value) in tags) _states.Value.Tags[name] = value;
    }

    private sealed class State
    {
        public GameObject? Root { get; set; }

        public Dictionary<string, string> Tags { get; } = new(StringComparer.Ordinal);
    }
}
