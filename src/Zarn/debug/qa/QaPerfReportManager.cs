using System.Runtime.CompilerServices;
using Framework.Core;
using Vexel;
using Vexel.Tweening;

namespace Zarn.Debug;

/// <summary>
/// Measures the game frame by frame while a recording runs and sums a recording up when it stops: the averages of
/// the values the <see cref="onLateUpdate"/> handlers fill, the frame count, the length, the scene's objects and
/// playing tweens at the end, and how the averages moved against the previous and the first recording. Main thread.
/// </summary>
public sealed partial class QaPerfReportManager : Behaviour
{
    /// <summary>Frames the history holds before it grows: a minute's battle at 60 frames a second, and more.</summary>
    public const int PreallocatedFrames = 4096;

    private static readonly WorldLocal<StrongBox<bool>> _supplied = new(static () => new StrongBox<bool>(false));

    public bool recordingPerf;
    public RecordPerf? lastRecord;
    public RecordPerf? firstRecord;
    public readonly Stack<RecordPerf> recordHistory = new();
    /// <summary>Game time at the start of the current recording.</summary>
    public float recordStartTime;
    /// <summary>Seconds the cameras of the latest measured frame took to render; -1 before the first measurement.
    /// </summary>
    public float renderDuration = -1f;
    /// <summary>Cameras rendered so far in the current frame.</summary>
    public int cameraCount;

    // The frames of the current recording, one column per key, filled in place: sampling a frame allocates
    // nothing, where a record object per frame would feed the collector the frame times it measures.
    private float[][] _columns = NewColumns(PreallocatedFrames);
    private int _frames;
    private int _keyMask;
    private readonly FramePerf _frame = new();
    private long _renderStart;

    /// <summary>Raised late in each recorded frame with the frame's record, empty, for the handlers to fill; the
    /// record is reused from frame to frame, so a handler keeps none of it.</summary>
    public event Action<FramePerf>? onLateUpdate;

    /// <summary>The high-resolution clock that times the cameras' rendering: the machine's by default.</summary>
    public TimeProvider Stopwatch { get; set; } = TimeProvider.System;

    /// <summary>Frames recorded so far in the current recording.</summary>
    public int RecordedFrames => _frames;

    /// <summary>
    /// Whether <see cref="Instantiate"/> gives a manager in this world: only a build with cheats that was asked
    /// for the QA bot sets it.
    /// </summary>
    public static bool IsSupplied
    {
        get => _supplied.Value.Value;
        set => _supplied.Value.Value = value;
    }

    /// <summary>
    /// A new manager on an object of its own kept across scene loads, when cheats are allowed and one was asked for
    /// (<see cref="IsSupplied"/>); otherwise none.
    /// </summary>
    public static QaPerfReportManager? Instantiate()
    {
        if (!Options.CheatsAllowed || !IsSupplied) return null;
        var holder = new GameObject(nameof(QaPerfReportManager));
        DontDestroyOnLoad(holder);
        return holder.AddComponent<QaPerfReportManager>();
    }

    protected override void OnEnable()
    {
        Camera.onPreRender += OnCamPreRender;
        Camera.onPostRender += OnCamPostRender;
    }

    protected override void OnDisable()
    {
        Camera.onPreRender -= OnCamPreRender;
        Camera.onPostRender -= OnCamPostRender;
    }

    public void OnCamPreRender(Camera camera)
    {
        // From the frame's first camera only, so the time spans every camera of the frame.
        if (recordingPerf && cameraCount == 0) _renderStart = Stopwatch.GetTimestamp();
    }

    public void OnCamPostRender(Camera camera)
    {
        if (!recordingPerf) return;
        cameraCount++;
        if (cameraCount != Camera.allCamerasCount) return;
        long wholeMilliseconds = (long)Stopwatch.GetElapsedTime(_renderStart).TotalMilliseconds;
        renderDuration = wholeMilliseconds / 1000f;
        cameraCount = 0;
    }

    // After the frame's updates, before it draws: the render time a handler reads is the previous frame's.
    protected override void LateUpdate()
    {
        if (recordingPerf) SampleFrame();
    }

    /// <summary>Takes one frame into the recording: the handlers fill a record, kept in the columns.</summary>
    internal void SampleFrame()
    {
        _frame.Clear();
        onLateUpdate?.Invoke(_frame);
        if (_frames == _columns[0].Length) Grow();
        _frame.CopyTo(_columns, _frames);
        _keyMask |= _frame.KeyMask;
        _frames++;
    }

    public void StartRecord()
    {
        recordingPerf = true;
        recordStartTime = Time.time;
        _frames = 0;
        _keyMask = 0;
    }

    /// <summary>Ends the recording and returns its summary; it becomes the last record (and the first, once).
    /// </summary>
    public RecordPerf StopRecord()
    {
        recordingPerf = false;
        FramePerf average = FramePerf.Average(_columns, _frames, _keyMask);
        QaDevice.Current.CountObjects(out int objects, out int active);
        var record = new RecordPerf(average, _frames, Time.time - recordStartTime, objects, active,
            Tweens.TotalPlayingTweens());
        if (lastRecord != null) record.UpdateDeltaPerformance(lastRecord.averageFramePerformance);
        if (firstRecord != null) record.UpdateAbsoluteDeltaPerformance(firstRecord.averageFramePerformance);
        else firstRecord = record;
        lastRecord = record;
        recordHistory.Push(record);
        return record;
    }

    // A battle longer than the history doubles it once in a while, never per frame.
    private void Grow()
    {
        float[][] wider = NewColumns(_columns[0].Length * 2);
        for (int key = 0; key < FramePerf.KeyCount; key++) Array.Copy(_columns[key], wider[key], _frames);
        _columns = wider;
    }

    private static float[][] NewColumns(int frames)
    {
        var columns = new float[FramePerf.KeyCount][];
        for (int key = 0; key < FramePerf.KeyCount; key++) columns[key] = new float[frames];
        return columns;
    }
}
