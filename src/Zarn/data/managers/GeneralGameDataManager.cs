namespace QuorData;

/// <summary>Keeps the GeneralGameData records.</summary>
[GameDataManager(Name = "GeneralDataManager", File = "Data/GeneralGameData.qrd")]
public sealed class GeneralGameDataManager : GameDataManager<GeneralGameData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static GeneralGameDataManager? Instance => GameDataBroker.Instance.GetManager<GeneralGameDataManager>();

    /// <summary>The first record in file order, whatever its ID; none before the data are loaded.</summary>
    public static GeneralGameData? Main => Instance?.GetData() is { Count: > 0 } list ? list[0] : null;
}
