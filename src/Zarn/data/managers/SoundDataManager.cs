using Framework.Data;

namespace QuorData;

/// <summary>Keeps the SoundData records.</summary>
[GameDataManager(Name = "SoundDataManager", File = "Data/Sounds.qrd")]
public sealed class SoundDataManager : GameDataManager<SoundData>
{
    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static SoundDataManager? Instance => GameDataBroker.Instance.GetManager<SoundDataManager>();
}
