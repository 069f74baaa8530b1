namespace QuorData;

/// <summary>Keeps the SpecialOfferData records.</summary>
[GameDataManager(Name = "SpecialOfferDataManager", File = "Data/SpecialOfferData.qrd")]
public sealed class SpecialOfferDataManager : GameDataManager<SpecialOfferData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static SpecialOfferDataManager? Instance => GameDataBroker.Instance.GetManager<SpecialOfferDataManager>();
}
