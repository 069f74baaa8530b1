namespace Framework.Save;

/// <summary>The parameters of the "Saves" start-up task; the game gives none.</summary>
public sealed class SaveSystemParameters
{
    public List<OnlineStorageParameters>? OnlineStorages { get; set; }

    public List<SaveRecoveryFormatParameter>? SaveRecovery { get; set; }

    public IOnlineSupportProvider? SupportProvider { get; set; }
}

/// <summary>One online storage to add at start-up.</summary>
public sealed class OnlineStorageParameters
{
    public OnlineStorageProvider OnlineProvider { get; set; }

    public bool Enable { get; set; }

    public SaveFrequency SaveFrequency { get; set; }

    public float FrequencyValue { get; set; }

    public List<KeyValuePair<string, string>>? Parameters { get; set; }
}
