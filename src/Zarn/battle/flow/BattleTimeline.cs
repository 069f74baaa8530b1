using Framework.Core;
using Vexel;
using Zarn.Game;

namespace Zarn.Battle;

/// <summary>
/// A battle's timeline kept as plain records in storage made once and reused by the next battle, so recording a
/// death or a spawn allocates nothing; the saved events are made when the timeline is read. Past its first
/// storage it grows by blocks, each as large as all before it, and never copies what it holds. Main thread only.
/// </summary>
public sealed class BattleTimeline
{
    /// <summary>
    /// The records the first storage holds. The longest battle runs 600 s and a 60 s overtime, 39,600 frames at
    /// 60 Hz; the densest recording measured, 128 units fighting with hit points held, comes to 280 records as
    /// they spawn and 0.15 a frame after (mostly hits on the steered unit, with a score sample every three
    /// seconds): 6,220 records. Half as much again for the deaths and respawns of a battle fought to the end.
    /// </summary>
    public const int ExpectedRecords = 10240;

    private readonly int _capacity;
    // Filled in order; block b holds the records from its start, the sum of the lengths before it.
    private readonly List<BattleTimelineRecord[]> _blocks = new(4);
    private BattleTimelineRecord[] _block = [];
    private int _blockStart;
    private int _inBlock;
    private int _blockIndex;
    private int _shown;
    private ObservableList<BattleTimeLineEvent>? _events;

    /// <param name="capacity">The records the first storage holds; it is made at the first start or record.
    /// </param>
    public BattleTimeline(int capacity = ExpectedRecords)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _capacity = capacity;
    }

    /// <summary>The records since the last restart.</summary>
    public int Count => _blockStart + _inBlock;

    /// <summary>The records the storage holds before it grows again.</summary>
    public int Capacity
    {
        get
        {
            int total = 0;
            for (int b = 0; b < _blocks.Count; b++) total += _blocks[b].Length;
            return total;
        }
    }

    /// <summary>
    /// The events recorded since the last restart, oldest first: one list until the next restart, brought up to
    /// date at each read, so a list kept from an earlier battle never changes.
    /// </summary>
    public ObservableList<BattleTimeLineEvent> Events
    {
        get
        {
            int count = Count;
            _events ??= new ObservableList<BattleTimeLineEvent>(count);
            int start = 0;
            for (int b = 0; _shown < count; b++)
            {
                BattleTimelineRecord[] block = _blocks[b];
                int end = Math.Min(start + block.Length, count);
                for (; _shown < end; _shown++) _events.Add(block[_shown - start].ToEvent());
                start += block.Length;
            }
            return _events;
        }
    }

    /// <summary>Appends an event; its "position" is the value when given (the number's text standing for it),
    /// else the position's text.</summary>
    public void Add(float timeStamp, string category, string eventName, string? value, Vector3? position,
        string? unitID, int? number = null)
    {
        if (_inBlock == _block.Length) NextBlock();
        _block[_inBlock++] = new BattleTimelineRecord(timeStamp, category, eventName, value, position, unitID,
            number);
    }

    /// <summary>Forgets the records, keeping every block of storage (the first made here the first time); the
    /// next read makes a new list.</summary>
    public void Restart()
    {
        if (_blocks.Count == 0) _blocks.Add(new BattleTimelineRecord[_capacity]);
        for (int b = 0; b <= _blockIndex && b < _blocks.Count; b++)
        {
            Array.Clear(_blocks[b], 0, b < _blockIndex ? _blocks[b].Length : _inBlock);
        }
        (_block, _blockIndex, _blockStart, _inBlock) = (_blocks[0], 0, 0, 0);
        (_shown, _events) = (0, null);
    }

    private void NextBlock()
    {
        if (_blocks.Count == 0)
        {
            _blocks.Add(new BattleTimelineRecord[_capacity]);
            (_block, _blockIndex, _blockStart, _inBlock) = (_blocks[0], 0, 0, 0);
            return;
        }
        _blockStart += _block.Length;
        _blockIndex++;
        if (_blockIndex == _blocks.Count) _blocks.Add(new BattleTimelineRecord[_blockStart]);
        (_block, _inBlock) = (_blocks[_blockIndex], 0);
    }
}
