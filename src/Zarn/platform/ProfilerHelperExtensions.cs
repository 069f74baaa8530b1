using Framework.Core;

namespace Zarn.Platform;

/// <summary>The profiler's sections as analytics duration events.</summary>
public static class ProfilerHelperExtensions
{
    /// <summary>One duration event per tag, named after the tag, with the tag's seconds, in tag order.</summary>
    public static void SendMetrics(this ProfilerHelper profiler)
    {
        foreach ((string tag, double seconds) in profiler.Results) TrackingManager.TrackQrbDuration(tag, seconds);
    }
}
