using Vexel;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>
/// A filmed cinematic: takes in playing order, the unit card ids of the characters placed in the scene (entry i
/// stands in character slot i), and the title and message given when sharing. Its text form is written and read
/// by <see cref="CinematicJson"/>.
/// </summary>
public sealed partial class Cinematic
{
    /// <summary>The takes in playing order.</summary>
    public List<RecordingSequence> sequences = new();
    /// <summary>Unit card ids of the placed characters, by slot.</summary>
    public List<string> charactersID = new();
    /// <summary>Title given when sharing; null when none.</summary>
    public string? title;
    /// <summary>Message given when sharing; null when none.</summary>
    public string? message;
    /// <summary>True only in the copy uploaded as a club's welcome cinematic: its end closes photo mode.</summary>
    public bool isLocked;

    /// <summary>The cinematic's length L in milliseconds: the sum of its takes' lengths.</summary>
    public float GetTotalLengthInMs()
    {
        float total = 0f;
        foreach (RecordingSequence sequence in sequences) total += sequence.GetDuration();
        return total;
    }

    /// <summary>Decodes every take's frames after a load.</summary>
    public void OnAfterDeserialize()
    {
        foreach (RecordingSequence sequence in sequences) sequence.OnAfterDeserialize();
    }

    /// <summary>Places a subtitle ("st") or title ("ti") on the frame at the fraction, then saves.</summary>
    public void AddEventOnFrame(float percentage, ICinematicEditor rig, string key, object data) =>
        PlaceOnFrame(percentage, rig, frame => frame.AddEvent(key, data));

    /// <summary>Places an effect on the frame at the fraction, then saves.</summary>
    public void AddFXOnFrame(float percentage, ICinematicEditor rig, string fxName, Vector3 pos, Vector3 fwd) =>
        PlaceOnFrame(percentage, rig, frame => frame.AppendFX(fxName, pos, fwd));

    /// <summary>Places a character move on the frame at the fraction, then saves.</summary>
    public void AddAnimationOnFrame(
        float percentage,
        ICinematicEditor rig,
        int uniqueID,
        string actionName,
        Vector3 position,
        string option) =>
        PlaceOnFrame(percentage, rig, frame => frame.AppendAnimation(uniqueID, actionName, position, option));

    private void PlaceOnFrame(float percentage, ICinematicEditor rig, Action<RecordedFrame> place)
    {
        (RecordingSequence? take, int index) = GetSequenceAndFrameForPercentage(percentage);
        // A take's first frame carries nothing: it is the pose the take starts from.
        if (take is null || index == 0) return;
        place(take.frames[index]);
        take.RefreshTimelineBar();
        rig.SaveOnDisk();
    }
}
