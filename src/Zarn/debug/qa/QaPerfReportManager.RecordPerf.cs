namespace Zarn.Debug;

public sealed partial class QaPerfReportManager
{
    /// <summary>The summary of one recording: its averages, counts and how the averages moved.</summary>
    public sealed class RecordPerf
    {
        public FramePerf averageFramePerformance;
        public int endGameObjectCount;
        public int endGameActiveObjectCount;
        public int endPlayingTweenCount;
        public int frameCount;
        /// <summary>Seconds of game time from the recording's start to its stop.</summary>
        public float recordTime;
        /// <summary>This average minus the previous recording's; empty for the first recording.</summary>
        public FramePerf deltaAverage = new();
        public FramePerf deltaPercentAverage = new();
        /// <summary>This average minus the first recording's; empty for the first recording.</summary>
        public FramePerf absoluteDeltaAverage = new();
        public FramePerf absoluteDeltaPercentAverage = new();

        public RecordPerf(
            FramePerf average,
            int frameCount,
            float recordTime,
            int objectCount,
            int activeObjectCount,
            int playingTweenCount)
        {
            averageFramePerformance = average;
            this.frameCount = frameCount;
            this.recordTime = recordTime;
            endGameObjectCount = objectCount;
            endGameActiveObjectCount = activeObjectCount;
            endPlayingTweenCount = playingTweenCount;
        }

        public void UpdateDeltaPerformance(FramePerf lastAverageFramePerformance)
        {
            deltaAverage = averageFramePerformance - lastAverageFramePerformance;
            deltaPercentAverage = FramePerf.GetAsPercentDiff(lastAverageFramePerformance, averageFramePerformance);
        }

        public void UpdateAbsoluteDeltaPerformance(FramePerf firstAverageFramePerformance)
        {
            absoluteDeltaAverage = averageFramePerformance - firstAverageFramePerformance;
            absoluteDeltaPercentAverage =
                FramePerf.GetAsPercentDiff(firstAverageFramePerformance, averageFramePerformance);
        }
    }
}
