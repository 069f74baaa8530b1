namespace QuorData;

/// <summary>Keeps the UnitClassData records: the battle's unit classes.</summary>
[GameDataManager(Name = "UnitClassDataManager", File = "battle/UnitClassData.qrd")]
public sealed class UnitClassDataManager : GameDataManager<UnitClassData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static UnitClassDataManager? Instance => GameDataBroker.Instance.GetManager<UnitClassDataManager>();
}
