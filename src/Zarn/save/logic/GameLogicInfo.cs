using Framework.Core;

namespace Framework.Save;

/// <summary>The provider's record of one logic type.</summary>
public sealed class GameLogicInfo
{
    public bool IsFromSave { get; set; }

    /// <summary>The storage name the type declares, or null.</summary>
    public string? SaveStorage { get; set; }

    public IGameLogic? GameLogic { get; set; }
}
