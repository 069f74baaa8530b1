using QuorWin;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>One take of a cinematic: its frames in increasing time and, while edited, its bar on the timeline.
/// Only <see cref="frames"/> is saved.</summary>
public sealed partial class RecordingSequence
{
    /// <summary>The frames in increasing time.</summary>
    public List<RecordedFrame> frames = new();
    /// <summary>The frame being played.</summary>
    public int frame;
    /// <summary>The frame index and progress last shown.</summary>
    public (int Frame, float Progress) readFrame = (-1, float.NaN);
    /// <summary>The take's bar on the editing timeline, bound by the screen; null when none.</summary>
    public QRWElement? timeLineBar;

    /// <summary>The take's length in milliseconds: its last frame's time, 0 without frames.</summary>
    public float GetDuration() => frames.Count == 0 ? 0f : frames[^1].timeSinceStart;

    /// <summary>The last frame, or null when the take is empty.</summary>
    public RecordedFrame? GetLastFrame() => frames.Count == 0 ? null : frames[^1];

    /// <summary>Starts playing from the first frame again.</summary>
    public void Reset() => frame = 0;

    /// <summary>Binds the take's timeline bar.</summary>
    public void RegisterBar(QRWElement element) => timeLineBar = element;

    /// <summary>Asks the bound bar, if any, to redraw its data.</summary>
    public void RefreshTimelineBar() => timeLineBar?.TryCallFunction("RefreshData", []);

    /// <summary>Decodes every frame in order, each against the one before it.</summary>
    public void OnAfterDeserialize()
    {
        for (int i = 0; i < frames.Count; i++) frames[i].OnAfterDeserialize(i == 0 ? null : frames[i - 1]);
    }
}
