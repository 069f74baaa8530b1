namespace Vexel;

/// <summary>
/// Draws the path its object took over the last <see cref="time"/> seconds as a chain of thin boxes, in
/// <see cref="Renderer.DrawColour"/>. A point is recorded after each frame (in the after-frame step) once the
/// object has moved at least <see cref="minVertexDistance"/>; at most <see cref="MaxPoints"/> are kept, the
/// oldest dropped first. Main thread only.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>The most points a trail keeps.</summary>
    public const int MaxPoints = 64;

    private readonly Vector3[] _points = new Vector3[MaxPoints];
    private readonly float[] _times = new float[MaxPoints];
    private int _first;
    private int _count;
    private int _boundsShape;

    private TrailRenderer()
    {
    }

    /// <summary>Seconds a point stays on the trail; 0 or less keeps none.</summary>
    public float time { get; set; } = 0.5f;

    /// <summary>The trail's thickness in metres.</summary>
    public float width { get; set; } = 0.1f;

    /// <summary>Metres the object must move before a new point is recorded.</summary>
    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>The points now on the trail, oldest first.</summary>
    public int positionCount => _count;

    /// <summary>The point at index (0 is the oldest); out-of-range indexes throw.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[(_first + index) % MaxPoints];
    }

    /// <summary>Drops every point, as when a pooled object is launched again.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
        _boundsShape++;
    }

    /// <summary>A box around the points, or the object's position when there are none.</summary>
    public override Bounds bounds
    {
        get
        {
            var box = new Bounds(transform.position, Vector3.zero);
            for (int i = 0; i < _count; i++) box.Encapsulate(GetPosition(i));
            return box;
        }
    }

    internal override int BoundsShape => _boundsShape;

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        var trail = (TrailRenderer)source;
        (time, width, minVertexDistance) = (trail.time, trail.width, trail.minVertexDistance);
    }

    /// <summary>Drops the points older than <see cref="time"/> and records where the object is now.</summary>
    protected override void LateUpdate()
    {
        float now = Time.time;
        while (_count > 0 && now - _times[_first] > time) Drop();
        Vector3 at = transform.position;
        if (_count > 0 && (at - GetPosition(_count - 1)).magnitude < minVertexDistance) return;
        if (_count == MaxPoints) Drop();
        int slot = (_first + _count) % MaxPoints;
        _points[slot] = at;
        _times[slot] = now;
        _count++;
        _boundsShape++;
    }

    private void Drop()
    {
        _first = (_first + 1) % MaxPoints;
        _count--;
        _boundsShape++;
    }

    internal override void Draw(IRenderBackend backend)
    {
        for (int i = 1; i < _count; i++)
        {
            Vector3 from = GetPosition(i - 1);
            Vector3 to = GetPosition(i);
            Vector3 step = to - from;
            float length = step.magnitude;
            if (length <= 0f) continue;
            var placement = new Placement((from + to) * 0.5f, Quaternion.LookRotation(step / length),
                new Vector3(width, width, length));
            backend.DrawMesh(PrimitiveType.Cube, placement, DrawColour);
        }
    }
}
