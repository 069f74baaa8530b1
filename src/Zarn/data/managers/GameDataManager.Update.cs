namespace QuorData;

public partial class GameDataManager<T>
{
    public bool CanHandle(object? data) => data is List<T>;

    /// <summary>
    /// The first list is adopted as is and indexed (a later duplicate ID wins the index, both stay listed).
    /// Later lists merge by ID: a known ID takes the old record's position, a new one is appended, a record
    /// without an ID is dropped. Data that is not a list of <typeparamref name="T"/> is ignored.
    /// </summary>
    public void UpdateData(object? data)
    {
        if (data is not List<T> list) return;
        if (_gameData == null) Adopt(list);
        else Merge(list);
        OnDataUpdated();
    }

    /// <summary>Hook at the end of every accepted update; does nothing here.</summary>
    public virtual void OnDataUpdated()
    {
    }

    /// <summary>Forgets the held list (the list object itself is left untouched) and clears the index.</summary>
    public void ResetData()
    {
        _gameData = null;
        _gameDataIndex.Clear();
        _positions.Clear();
    }

    private void Adopt(List<T> list)
    {
        _gameData = list;
        _gameDataIndex.Clear();
        _positions.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var record = list[i];
            if (record?.ID == null) continue;
            _gameDataIndex[record.ID] = record;
            _positions[record.ID] = i;
        }
    }

    private void Merge(List<T> list)
    {
        var held = _gameData!;
        foreach (var record in list)
        {
            if (record?.ID == null) continue;
            int position = _gameDataIndex.TryGetValue(record.ID, out var old) ? PositionOf(held, record.ID, old) : -1;
            if (position >= 0)
            {
                held[position] = record;
            }
            else
            {
                position = held.Count;
                held.Add(record);
            }
            _gameDataIndex[record.ID] = record;
            _positions[record.ID] = position;
        }
    }

    // The remembered slot makes a replacing merge linear; the held list is handed out, so a caller may have
    // moved records since, and then the list is searched as before.
    private int PositionOf(List<T> held, string id, T old)
    {
        if (_positions.TryGetValue(id, out int position) && position < held.Count
            && ReferenceEquals(held[position], old))
        {
            return position;
        }
        return held.IndexOf(old);
    }
}
