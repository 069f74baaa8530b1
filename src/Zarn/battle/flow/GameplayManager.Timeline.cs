using Vexel;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    /// <summary>Starts recording timeline events, stamped from now.</summary>
    public void StartRecordingTimelineEvent()
    {
        timeline.Clear();
        battleStartTime = Time.time;
        isRecordingTimeline = true;
    }

    /// <summary>Stops recording; the recorded events stay.</summary>
    public void StopRecordingTimelineEvent() => isRecordingTimeline = false;
}
