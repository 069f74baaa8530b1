using QuorData;

namespace Framework.Data;

/// <summary>A sound event, played by its ID.</summary>
public sealed class SoundData : GameData
{
    public string? MiddlewareName { get; set; }
    public string? SwitchGroup { get; set; }
    public string? Switch { get; set; }
    public string? SoundPath { get; set; }
}
