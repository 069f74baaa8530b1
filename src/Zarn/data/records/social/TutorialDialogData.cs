using Framework.Data;

namespace QuorData;

/// <summary>One dialog of a tutorial.</summary>
public sealed class TutorialDialogData
{
    public string? text { get; set; }
    public string? tips { get; set; }
    public string? buttonText { get; set; }
    public string? buttonScript { get; set; }
    public string? OnStartDialogScript { get; set; }
    public string? OnEndDialogScript { get; set; }
    public GameDataReference<SoundData>? playSound { get; set; }
    public GameDataReference<SoundData>? playMusic { get; set; }
    public string? musicState { get; set; }
    public string? musicStateGroup { get; set; }
}
