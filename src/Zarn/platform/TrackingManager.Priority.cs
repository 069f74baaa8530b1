using Framework.Core;

namespace Zarn.Platform;

public static partial class TrackingManager
{
    public const string TrackingConfigPath = "system/tracking";

    /// <summary>
    /// The threshold in force: the one set on the device, or the configured one while the device's is
    /// <see cref="EventAttribution.Default"/>. Setting it sets the device's.
    /// </summary>
    public static EventAttribution LocalPriorityAttribution
    {
        get => Threshold(State);
        set => State.LocalEventAttribution = value;
    }

    /// <summary>Whether the event is kept from the analytics service; the backend gets it all the same.</summary>
    public static bool IsEventBlocked(string eventToReport) => IsEventBlocked(State, eventToReport);

    /// <summary>Re-reads the priority settings of the online configuration.</summary>
    public static void OnOnlineConfigUpdate() => ApplyPrioritySettings(State);

    private static bool IsEventBlocked(TrackingState state, string eventToReport)
    {
        if (!state.AuthorizeEvents) return true;
        int priority = state.EventPriorities.TryGetValue(eventToReport, out int entry)
            && entry != (int)EventPriority.Default
                ? entry
                : (int)state.DefaultEventPriority;
        // Signed: a negative threshold blocks every event of a priority above it, 0 included.
        return priority > (int)Threshold(state);
    }

    private static EventAttribution Threshold(TrackingState state) =>
        state.LocalEventAttribution == EventAttribution.Default
            ? state.DefaultEventAttribution
            : state.LocalEventAttribution;

    // The priority settings and the analytics service's start need the core; a facade first used before it
    // exists (a test that listens from the start) takes them at the start-up's own step.
    private static void FollowCore(TrackingState state)
    {
        if (state.FollowedCore != null || SystemCore.Instance is not { } core) return;
        state.FollowedCore = core;
        ApplyPrioritySettings(state);
        core.onOnlineConfigUpdate += () => ApplyPrioritySettings(state);
        InitAnalytics(state);
    }

    // Each setting that is missing, or does not convert to an integer, leaves its field as it was.
    private static void ApplyPrioritySettings(TrackingState state)
    {
        if (ContainerHelper.GetFriendlyPathDictionary<object?>(SystemCore.onlineConfig, TrackingConfigPath)
            is not { } tracking)
        {
            return;
        }
        if (ContainerHelper.GetFriendlyPathDictionary<int>(tracking, "eventPriorities") is { } priorities)
        {
            state.EventPriorities = priorities;
        }
        int value = 0;
        if (ContainerHelper.TryGetFriendlyPathValue(tracking, "defaultEventPriority", ref value))
        {
            state.DefaultEventPriority = (EventPriority)value;
        }
        if (ContainerHelper.TryGetFriendlyPathValue(tracking, "defaultPlayerPriority", ref value))
        {
            state.DefaultEventAttribution = (EventAttribution)value;
        }
    }
}
