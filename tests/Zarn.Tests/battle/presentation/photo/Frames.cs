using Vexel;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Tests.battle.presentation.photo;

/// <summary>Builds frames and takes for the cinematic tests.</summary>
internal static class Frames
{
    public static RecordedFrame Pose(float timeMs, Vector3 position, Vector3 orientation, Vector3 manOrientation,
        float fov) => new()
    {
        timeSinceStart = timeMs, cameraPosition = position, cameraOrientation = orientation,
        cameraManOrientation = manOrientation, cFov = fov,
    };

    /// <summary>A take of frames at the given times, the camera moving along x, encoded as recorded.</summary>
    public static RecordingSequence Take(params float[] timesMs)
    {
        var take = new RecordingSequence();
        foreach (float t in timesMs)
        {
            RecordedFrame frame = Pose(t, new Vector3(t / 100f, 0f, 0f), default, default, 60f);
            frame.OnBeforeSerialize(take.GetLastFrame());
            take.frames.Add(frame);
        }
        return take;
    }

    /// <summary>Times 0, 100, … for a take of count frames.</summary>
    public static float[] Every100Ms(int count) => Enumerable.Range(0, count).Select(i => i * 100f).ToArray();

    public static Cinematic OneTake(params RecordedFrame[] frames)
    {
        var take = new RecordingSequence();
        take.frames.AddRange(frames);
        return new Cinematic { sequences = { take } };
    }
}
