using System.ComponentModel;
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>
/// A by-ID pointer to a record. The record found by the first successful lookup is kept; nothing clears it,
/// so a reference resolved before a content refresh keeps returning the record object of before.
/// </summary>
[ProtoContract]
[ProtoInclude(100, typeof(GameDataReference<UnitData>))]
[ProtoInclude(200, typeof(GameDataReference<ChestData>))]
[ProtoInclude(300, typeof(GameDataReference<PrizePoolData>))]
[ProtoInclude(400, typeof(GameDataReference<GameModificatorData>))]
[ProtoInclude(500, typeof(GameDataReference<SoundData>))]
public class GameDataReference : INotifyPropertyChanged
{
    private string? _refID;
    private object? _data;
    // Made on the first subscription: most of the thousands of references a data file holds never get one.
    private List<PropertyChangedEventHandler>? _propertyChanged;

    public GameDataReference()
    {
    }

    public GameDataReference(string? ID) => RefID = ID;

    /// <summary>ID of the referenced record; setting it announces "RefID" and keeps the kept record.</summary>
    [ProtoMember(1)]
    public string? RefID
    {
        get => _refID;
        set
        {
            _refID = value;
            OnPropertyChanged(nameof(RefID));
        }
    }

    public virtual event PropertyChangedEventHandler? PropertyChanged
    {
        add { if (value != null) (_propertyChanged ??= new()).Add(value); }
        remove { if (value != null) _propertyChanged?.Remove(value); }
    }

    /// <summary>The kept record; null while unresolved.</summary>
    public object? GetData() => _data;

    /// <summary>Keeps <paramref name="data"/> and announces "Data", also when it is null.</summary>
    public void SetData(object? data)
    {
        _data = data;
        OnPropertyChanged("Data");
    }

    protected void OnPropertyChanged(string propertyName)
    {
        if (_propertyChanged is not { Count: > 0 }) return;
        var args = new PropertyChangedEventArgs(propertyName);
        // A copy, so a subscriber may unsubscribe while being called.
        foreach (var handler in _propertyChanged.ToArray()) handler(this, args);
    }
}
