namespace Framework.Core;

/// <summary>Chooses the device's quality level once at start-up: 2 on the known high-end models, else 1.</summary>
public sealed partial class QualityManager : LazySingleton<QualityManager>
{
    private int _qualityLevel = -1;

    private QualityManager()
    {
    }

    /// <summary>Raised whenever <see cref="QualityLevel"/> is set, also to the same value.</summary>
    public event Action? QualityChanged;

    private string? _deviceModel;

    /// <summary>The device model the detection reads: the engine's system information unless set.</summary>
    public string DeviceModel
    {
        get => _deviceModel ?? Vexel.SystemInfo.deviceModel;
        set => _deviceModel = value;
    }

    public float ResolutionRatio { get; private set; } = 1f;

    public bool IsMetalEnabled => false;

    /// <summary>-1 until detected, then 1 or 2.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set
        {
            _qualityLevel = value;
            Log.TraceCategory("QualityManager", "set: " + value);
            QualityChanged?.Invoke();
        }
    }

    public void Init() => QualityLevel = DetectQualityLevel();

    public int DetectQualityLevel() => DetectQualityLevel(DeviceModel);

    /// <summary>2 when the lower-cased model contains any listed model, else 1; nothing else counts.</summary>
    public static int DetectQualityLevel(string? deviceModel)
    {
        string model = (deviceModel ?? string.Empty).ToLowerInvariant();
        foreach (string entry in QualityModels.HighEnd)
        {
            if (model.Contains(entry, StringComparison.Ordinal)) return 2;
        }
        return 1;
    }
}
