namespace Vexel;

/// <summary>
/// A headless back end that plays a script of frames: each frame queued is what the devices report in one engine
/// frame, in order. The pointer, its left button (finger 0 of the touch input) and held keys stay as the last
/// frame left them; once the script runs out every frame repeats that state with nothing typed. Main thread.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    private readonly Queue<Action<ScriptedInputFrame>> _frames = new();
    private readonly ScriptedInputFrame _device = new();

    /// <summary>Frames queued and not yet played.</summary>
    public int PendingFrames => _frames.Count;

    /// <summary>Queues one frame whose changes build describes (several may go in one frame).</summary>
    public ScriptedInputBackend Frame(Action<ScriptedInputFrame> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _frames.Enqueue(build);
        return this;
    }

    /// <summary>Queues a frame with the pointer moved to at and its button pressed there: the touch begins.</summary>
    public ScriptedInputBackend Press(Vector2 at) => Frame(f => f.MoveTo(at).Press());

    /// <summary>Queues a frame with the pointer moved to at: a move, or a drag while pressed.</summary>
    public ScriptedInputBackend MoveTo(Vector2 at) => Frame(f => f.MoveTo(at));

    /// <summary>Queues a frame with the pointer's button released where it is: the touch ends.</summary>
    public ScriptedInputBackend Release() => Frame(f => f.Release());

    /// <summary>
    /// Queues a press at from, moves frames frames (one or more) in equal steps to to, and a release there.
    /// </summary>
    public ScriptedInputBackend Drag(Vector2 from, Vector2 to, int moveFrames)
    {
        if (moveFrames < 1) throw new ArgumentOutOfRangeException(nameof(moveFrames), "A drag moves at least once.");
        Press(from);
        for (int i = 1; i <= moveFrames; i++) MoveTo(Vector2.LerpUnclamped(from, to, i / (float)moveFrames));
        return Release();
    }

    /// <summary>Queues a frame with key down and one with it up again.</summary>
    public ScriptedInputBackend Tap(KeyCode key) => Frame(f => f.KeyDown(key)).Frame(f => f.KeyUp(key));

    /// <summary>Queues a frame in which text is typed.</summary>
    public ScriptedInputBackend Type(string text) => Frame(f => f.Type(text));

    /// <summary>Queues frames frames (zero or more) in which nothing changes.</summary>
    public ScriptedInputBackend Wait(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Frame(static _ => { });
        return this;
    }

    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
        _device.BeginFrame();
        if (_frames.TryDequeue(out Action<ScriptedInputFrame>? build)) build(_device);
        _device.WriteTo(snapshot);
    }
}
