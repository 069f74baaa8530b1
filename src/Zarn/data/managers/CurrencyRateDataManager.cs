namespace QuorData;

/// <summary>Keeps the CurrencyRateData records.</summary>
[GameDataManager(Name = "CurrencyRateDataManager", File = "Data/CurrencyRateData.qrd")]
public sealed class CurrencyRateDataManager : GameDataManager<CurrencyRateData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static CurrencyRateDataManager? Instance => GameDataBroker.Instance.GetManager<CurrencyRateDataManager>();
}
