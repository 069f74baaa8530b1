using Vexel;
using Zarn.UI;

namespace Zarn.Battle.Presentation.Photo;

public sealed partial class RecordingSequence
{
    /// <summary>Appends a frame of the rig's pose at timeSinceStart (ms), encoded against the take's last frame.
    /// </summary>
    public void Record(PhotoModeRig rig, float timeSinceStart)
    {
        var recorded = new RecordedFrame
        {
            timeSinceStart = timeSinceStart,
            cameraOrientation = rig.cameraPivot.localEulerAngles,
            cameraPosition = rig.cameraPivot.localPosition,
            cFov = rig.cam.fieldOfView,
            cameraManOrientation = rig.cameraMan.localEulerAngles,
        };
        recorded.OnBeforeSerialize(GetLastFrame());
        frames.Add(recorded);
    }

    /// <summary>
    /// One engine frame of playing: moves the timeline cursor, shows the pose between the current frame and the
    /// next by the time since the rig started, and steps to the next frame once its time is reached.
    /// </summary>
    public void PlayNextFrame(PhotoModeRig rig)
    {
        float t = rig.GetTimeSinceStart();
        rig.RefreshCursor(rig.currentCinematic.GetPercentageOfSequence(this, frame));
        int count = frames.Count, f = frame;
        float progress = 1f;
        // The last interval is never waited for: the take ends as soon as its last pose is shown.
        if (f + 1 < count - 1)
        {
            float from = frames[f].timeSinceStart;
            progress = 1f + (t - from) / (frames[f + 1].timeSinceStart - from);
        }
        Update(rig, f, progress);
        if (progress >= 1f && count > 0) frame = f + 1;
    }

    /// <summary>
    /// Shows frame f towards frame f + 1 at progress p (limited to 0..1), playing frame f's events and moves;
    /// past the last frame tells a playing rig that the take has finished. Nothing when (f, p) was last shown.
    /// </summary>
    public void Update(PhotoModeRig rig, int f, float percentage)
    {
        if (readFrame == (f, percentage)) return;
        readFrame = (f, percentage);
        if (f >= 0 && f + 1 <= frames.Count - 1)
        {
            RecordedFrame a = frames[f], b = frames[f + 1];
            float q = Mathf.Clamp01(percentage);
            rig.cameraPivot.localEulerAngles = LerpAngles(a.cameraOrientation, b.cameraOrientation, q);
            rig.cameraPivot.localPosition = Vector3.Lerp(a.cameraPosition, b.cameraPosition, q);
            rig.cam.fieldOfView = Mathf.Lerp(a.cFov, b.cFov, q);
            rig.cameraMan.localEulerAngles = LerpAngles(a.cameraManOrientation, b.cameraManOrientation, q);
            rig.PlayEvents(a);
            rig.PlayAnimation(a);
        }
        else if (rig.isPlaying)
        {
            rig.SequenceIsFinished();
        }
    }

    /// <summary>Has the photo-mode rig of the interface services play this take; nothing while photo mode is off.
    /// </summary>
    public void Play()
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig) rig.PlaySequence(rig.GetSequenceIndex(this));
    }

    // Each component the shorter way around the circle.
    private static Vector3 LerpAngles(Vector3 a, Vector3 b, float t) =>
        new(Mathf.LerpAngle(a.x, b.x, t), Mathf.LerpAngle(a.y, b.y, t), Mathf.LerpAngle(a.z, b.z, t));
}
