using System.Collections;
using Vexel;

namespace Zarn.Battle.Presentation.Photo;

public sealed partial class PhotoModeRig
{
    /// <summary>Longest cinematic, milliseconds: past it a recording presses the record button itself.</summary>
    public const float MaxCinematicMs = 60000f;

    /// <summary>Starts a take, unless a recording routine still runs (it ends only at its next wake-up).</summary>
    public void StartRecording()
    {
        if (_recording is not null) return;
        isRecording = true;
        currentSequence = new RecordingSequence();
        startDate = Time.utcNow;
        _recording = StartCoroutine(Recording());
    }

    /// <summary>Ends the take: it joins the cinematic, the timeline is bound again and the cinematic saved.</summary>
    public void StopRecording()
    {
        // A second stop would add the same take twice.
        if (!isRecording) return;
        isRecording = false;
        currentCinematic.sequences.Add(currentSequence);
        RefreshTimeLine();
        SaveOnDisk();
    }

    private IEnumerator Recording()
    {
        float before = currentCinematic.GetTotalLengthInMs();
        while (isRecording)
        {
            currentSequence.Record(this, GetTimeSinceStart());
            yield return new WaitForSecondsRealtime(1f / recordFramePerSecond);
            // The screen's own button stops the take, so the screen's state follows.
            if (before + GetTimeSinceStart() > MaxCinematicMs)
                window?.FindChild("RecordButton", true)?.TryCallFunction("OnClick", [window]);
        }
        _recording = null;
    }
}
