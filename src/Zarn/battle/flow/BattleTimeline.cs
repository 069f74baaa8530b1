using Framework.Core;
using Vexel;
using Zarn.Game;

namespace Zarn.Battle;

/// <summary>
/// A battle's timeline kept as plain records in storage made once and reused by the next battle, so recording a
/// death or a spawn allocates nothing; the saved events are made when the timeline is read. Main thread only.
/// </summary>
public sealed class BattleTimeline
{
    /// <summary>
    /// The records kept before the storage grows (it then doubles): a long battle of many units records a few
    /// deaths and spawns a second, and a score sample every few seconds.
    /// </summary>
    public const int ExpectedRecords = 2048;

    private readonly int _capacity;
    private BattleTimelineRecord[] _records = [];
    private int _count;
    private int _shown;
    private ObservableList<BattleTimeLineEvent>? _events;

    /// <param name="capacity">The records kept before the storage first grows; it is made at the first start or
    /// record.</param>
    public BattleTimeline(int capacity = ExpectedRecords)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _capacity = capacity;
    }

    /// <summary>The records since the last restart.</summary>
    public int Count => _count;

    /// <summary>The records the storage holds before it grows again.</summary>
    public int Capacity => _records.Length;

    /// <summary>
    /// The events recorded since the last restart, oldest first: one list until the next restart, brought up to
    /// date at each read, so a list kept from an earlier battle never changes.
    /// </summary>
    public ObservableList<BattleTimeLineEvent> Events
    {
        get
        {
            _events ??= new ObservableList<BattleTimeLineEvent>(_count);
            for (; _shown < _count; _shown++) _events.Add(_records[_shown].ToEvent());
            return _events;
        }
    }

    /// <summary>Appends an event; its "position" is the value when given (the number's text standing for it),
    /// else the position's text.</summary>
    public void Add(float timeStamp, string category, string eventName, string? value, Vector3? position,
        string? unitID, int? number = null)
    {
        if (_count == _records.Length) Array.Resize(ref _records, Math.Max(_capacity, _records.Length * 2));
        _records[_count++] = new BattleTimelineRecord(timeStamp, category, eventName, value, position, unitID,
            number);
    }

    /// <summary>Forgets the records, keeping their storage (made here the first time); the next read makes a new
    /// list.</summary>
    public void Restart()
    {
        if (_records.Length == 0) _records = new BattleTimelineRecord[_capacity];
        Array.Clear(_records, 0, _count);
        (_count, _shown, _events) = (0, 0, null);
    }
}
