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
    }

    private void Adopt(List<T> list)
    {
        _gameData = list;
        _gameDataIndex.Clear();
        foreach (var record in list)
        {
            if (record?.ID != null) _gameDataIndex[record.ID] = record;
        }
    }

    private void Merge(List<T> list)
    {
        var held = _gameData!;
        foreach (var record in list)
        {
            if (record?.ID == null) continue;
            int position = _gameDataIndex.TryGetValue(record.ID, out var old) ? held.IndexOf(old) : -1;
            if (position >= 0) held[position] = record;
            else held.Add(record);
            _gameDataIndex[record.ID] = record;
        }
    }
}
