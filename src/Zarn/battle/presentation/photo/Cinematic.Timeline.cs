namespace Zarn.Battle.Presentation.Photo;

public sealed partial class Cinematic
{
    /// <summary>
    /// The take and frame index at a fraction of the whole length: the first take whose end reaches L × fraction,
    /// at the frame as far into it as the fraction is, within its frames. No take (and 0) past the end or when
    /// there are no frames; empty takes are passed over, having no frame to give.
    /// </summary>
    public (RecordingSequence? Take, int Frame) GetSequenceAndFrameForPercentage(float percentage)
    {
        float at = GetTotalLengthInMs() * percentage;
        float sum = 0f;
        foreach (RecordingSequence take in sequences)
        {
            float duration = take.GetDuration();
            sum += duration;
            int count = take.frames.Count;
            if (sum < at || count == 0) continue;
            int index = duration == 0f ? 0 : (int)((duration - (sum - at)) / duration * count);
            return (take, Math.Clamp(index, 0, count - 1));
        }
        return (null, 0);
    }

    /// <summary>Where a take's frame lies as a fraction of the whole length; 1 for a take not in this cinematic,
    /// 0 when the whole length is 0.</summary>
    public float GetPercentageOfSequence(RecordingSequence sequence, int frame)
    {
        float before = 0f;
        foreach (RecordingSequence take in sequences)
        {
            if (take == sequence)
            {
                int count = take.frames.Count;
                float at = count == 0 ? 0f : take.frames[Math.Min(frame, count - 1)].timeSinceStart;
                float total = GetTotalLengthInMs();
                // Single-frame takes make a cinematic of length 0: its cursor stays at the start, never NaN.
                return total > 0f ? (before + at) / total : 0f;
            }
            before += take.GetDuration();
        }
        return 1f;
    }

    /// <summary>
    /// Cuts the take at the fraction after its frame k: the later frames move, in order and re-timed from frame
    /// k, into a new take right after it. Nothing happens without a take, on a first frame or on a last frame, so
    /// no take is ever left without frames. Rebinds the timeline and saves.
    /// </summary>
    public void CutOnFrame(float percentage, ICinematicEditor rig)
    {
        (RecordingSequence? take, int k) = GetSequenceAndFrameForPercentage(percentage);
        if (take is null || k == 0 || k >= take.frames.Count - 1) return;
        float cutTime = take.frames[k].timeSinceStart;
        var moved = new RecordingSequence();
        for (int i = take.frames.Count - 1; i > k; i--)
        {
            RecordedFrame frame = take.frames[i];
            frame.timeSinceStart -= cutTime;
            frame.OnBeforeSerialize(null);
            moved.frames.Insert(0, frame);
        }
        take.frames.RemoveRange(k + 1, take.frames.Count - k - 1);
        // Every frame of the new take was written in full; now chain them: the first stays full, the rest delta.
        for (int i = 0; i < moved.frames.Count; i++)
            moved.frames[i].OnBeforeSerialize(i == 0 ? null : moved.frames[i - 1]);
        sequences.Insert(sequences.IndexOf(take) + 1, moved);
        rig.RefreshTimeLine();
        rig.SaveOnDisk();
    }
}
