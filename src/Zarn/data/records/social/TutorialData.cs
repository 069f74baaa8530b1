namespace QuorData;

/// <summary>A guided sequence of dialogs, started by ID.</summary>
public sealed class TutorialData : GameData
{
    public string? interfaceReference { get; set; }
    public TutorialOpeningBehavior openingBehavior { get; set; }
    public List<TutorialDialogData>? dialogs { get; set; }
    public string? onFinishTutorialScript { get; set; }
    public string? onWindowChangedScript { get; set; }
}
