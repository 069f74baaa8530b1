using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The engine's touches of this frame as bare finger records (id, position, delta, phase), for a shell that runs
/// without the battle scene's tracker. Records are reused across frames; read them before the next frame.
/// </summary>
public sealed class EngineTouchSource : ITouchSource
{
    private readonly List<TouchInstance> _records = new(4);
    private readonly List<TouchInstance> _spare = new(4);
    private int _frame = -1;

    public IReadOnlyList<TouchInstance> Inputs()
    {
        if (_frame == Time.frameCount) return _records;
        _frame = Time.frameCount;
        _spare.AddRange(_records);
        _records.Clear();
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = Input.GetTouch(i);
            TouchInstance record = Take();
            (record._touch, record.fingerId, record.position) = (touch, touch.fingerId, touch.position);
            (record.delta, record.phase) = (touch.deltaPosition, touch.phase);
            _records.Add(record);
        }
        return _records;
    }

    private TouchInstance Take()
    {
        if (_spare.Count == 0) return new TouchInstance();
        TouchInstance record = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return record;
    }
}
