using ProtoBuf;

namespace QuorData;

/// <summary>Something given to the player; shared by every model built on the record that holds it.</summary>
[ProtoContract]
public sealed class RewardData
{
    public RewardData()
    {
    }

    /// <summary>A reward made on the fly by rules and screens.</summary>
    public RewardData(CurrencyType type, int quantity)
    {
        Type = type;
        Quantity = quantity;
    }

    [ProtoMember(1)]
    public CurrencyType Type { get; set; }
    [ProtoMember(2)]
    public int Quantity { get; set; }
    [ProtoMember(3)]
    public string? RefID { get; set; }
    [ProtoMember(4)]
    public IntInterval QuantityInterval { get; set; }
    [ProtoMember(5)]
    public string? actionScript { get; set; }
    [ProtoMember(6)]
    public ABTestingData? ABTestingQuantity { get; set; }
    [ProtoMember(7)]
    public bool isPaid { get; set; }
    [ProtoMember(8)]
    public string? trackingEventID { get; set; }
    [ProtoMember(9)]
    public GameDataReference<GameModificatorData>? modificator { get; set; }
    [ProtoMember(10)]
    public string? QuantityScript { get; set; }
    [ProtoMember(12)]
    public string? initScript { get; set; }
    [ProtoMember(13)]
    public CardType cardType { get; set; }
}
