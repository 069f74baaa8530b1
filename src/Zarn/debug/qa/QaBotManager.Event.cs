/*
 * Flattens the summary of one battle's recording into the property map of the bot's analytics
 * event. The bot's loop calls it after the recording has stopped and the battle counter has gone
 * up, then passes the same map to the tracking call and to the Reported handlers. Averages and
 * their changes go through one rounding helper; counts and the session number go in unchanged.
 */
using Framework.Core;

namespace Zarn.Debug;

public sealed partial class QaBotManager
{
    // The event's 28 properties in their order: figures read from a frame record are rounded, halves to even.
    private Dictionary<string, object?> EventProperties(QaPerfReportManager.RecordPerf record)
    {
        // The delta pair compares with the previous battle, the absolute pair with the first.
        // After the first battle all four are empty and read 0; after the second both pairs agree.
        QaPerfReportManager.FramePerf average = record.averageFramePerformance, delta = record.deltaAverage,
            deltaPercent = record.deltaPercentAverage, absolute = record.absoluteDeltaAverage,
            absolutePercent = record.absoluteDeltaPercentAverage;
        // Times are in seconds and keep five decimals: 1/60 s stays 0.01667, where two would leave
        // 0.02. An average FPS falling from 60 to 45 gives FPS_delta -15 and FPS_delta% -25.
        return new Dictionary<string, object?>(28, StringComparer.Ordinal)
        {
            ["sessionID"] = randomSessionID,
            ["FrameCount"] = record.frameCount,
            ["GameDuration"] = MathHelper.Round(record.recordTime, 2),
            ["FPS"] = Rounded(average, Tracking_FrameRate, 2),
            ["RamUsage"] = Rounded(average, Tracking_RamUsage, 2),
            ["BatteryTemperature"] = Rounded(average, Tracking_BatteryTemperature, 2),
            ["deltaTime"] = Rounded(average, Tracking_DeltaTime, 5),
            ["gpuTime"] = Rounded(average, Tracking_GpuTime, 5),
            ["FPS_delta"] = Rounded(delta, Tracking_FrameRate, 2),
            ["RamUsage_delta"] = Rounded(delta, Tracking_RamUsage, 2),
            ["deltaTime_delta"] = Rounded(delta, Tracking_DeltaTime, 5),
            ["gpuTime_delta"] = Rounded(delta, Tracking_GpuTime, 5),
            ["FPS_delta%"] = Rounded(deltaPercent, Tracking_FrameRate, 2),
            ["RamUsage_delta%"] = Rounded(deltaPercent, Tracking_RamUsage, 2),
            ["deltaTime_delta%"] = Rounded(deltaPercent, Tracking_DeltaTime, 2),
            ["gpuTime_delta%"] = Rounded(deltaPercent, Tracking_GpuTime, 2),
            ["FPS_absoluteDelta"] = Rounded(absolute, Tracking_FrameRate, 2),
            ["RamUsage_absoluteDelta"] = Rounded(absolute, Tracking_RamUsage, 2),
            ["deltaTime_absoluteDelta"] = Rounded(absolute, Tracking_DeltaTime, 5),
            ["gpuTime_absoluteDelta"] = Rounded(absolute, Tracking_GpuTime, 5),
            ["FPS_absoluteDelta%"] = Rounded(absolutePercent, Tracking_FrameRate, 2),
            ["RamUsage_absoluteDelta%"] = Rounded(absolutePercent, Tracking_RamUsage, 2),
            ["deltaTime_absoluteDelta%"] = Rounded(absolutePercent, Tracking_DeltaTime, 2),
            ["gpuTime_absoluteDelta%"] = Rounded(absolutePercent, Tracking_GpuTime, 2),
            ["gameObjectCount"] = record.endGameObjectCount,
            ["gameObjectCountActive"] = record.endGameActiveObjectCount,
            ["plimsakPlayingCount"] = record.endPlayingTweenCount,
            ["gameNum"] = gameCount,
        };
    }

    /// <summary>
    /// A key the record lacks reads as 0, so the event carries 0 for it and no property is dropped.
    /// </summary>
    private static float Rounded(QaPerfReportManager.FramePerf record, int key, int decimals) =>
        MathHelper.Round(record.GetValue(key), decimals);
}
