using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.app.input;

/// <summary>A tracker reporting, frame by frame, the touches queued for it; nothing once the queue is empty.</summary>
internal sealed class FakeTouchSource : ITouchSource
{
    private readonly Queue<TouchInstance[]> _frames = new();
    private TouchInstance[] _current = Array.Empty<TouchInstance>();
    private int _frame = -1;

    public FakeTouchSource Frame(params TouchInstance[] touches)
    {
        _frames.Enqueue(touches);
        return this;
    }

    public static TouchInstance Touch(int finger, float x, float y, TouchPhase phase, float dx = 0f, float dy = 0f) =>
        new() { fingerId = finger, position = new Vector2(x, y), delta = new Vector2(dx, dy), phase = phase };

    // The touch input reads the tracker more than once a frame; each frame's touches hold for the whole frame.
    public IReadOnlyList<TouchInstance> Inputs()
    {
        if (_frame != Time.frameCount)
        {
            _frame = Time.frameCount;
            _current = _frames.TryDequeue(out TouchInstance[]? next) ? next : Array.Empty<TouchInstance>();
        }
        return _current;
    }
}
