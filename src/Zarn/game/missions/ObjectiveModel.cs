using System.Globalization;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Localization;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Zarn.Social;

namespace Zarn.Game;

/// <summary>
/// One mission of the player: the record it names, the baseline its scripts measure from and how many of its
/// levels were collected. What it measures lives in the record's scripts, each given this model. Main thread only.
/// </summary>
public sealed partial class ObjectiveModel : SaveData, IObjectiveModel
{
    /// <summary>The input lock held while a collected reward flies in.</summary>
    public const string CollectLock = "objectiveModel";

    /// <summary>The most levels one count of collectable levels goes through.</summary>
    public const int MaxLevelsPerCount = 100;

    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    public bool isNew
    {
        get => GetProperty<bool>(nameof(isNew));
        set => SetProperty(nameof(isNew), value);
    }

    public int levelCollected
    {
        get => GetProperty<int>(nameof(levelCollected));
        set => SetProperty(nameof(levelCollected), value);
    }

    public int initValue
    {
        get => GetProperty<int>(nameof(initValue));
        set => SetProperty(nameof(initValue), value);
    }

    /// <summary>The record named by <see cref="refID"/>, or none.</summary>
    [JsonIgnore]
    public ObjectiveData? data { get; private set; }

    /// <summary>The mail that carries the mission, when it came in one.</summary>
    [JsonIgnore]
    public MailModel? parentMail { get; private set; }

    public void SetData(string id)
    {
        refID = id;
        data = ObjectiveDataManager.Instance?.Get(id);
    }

    /// <summary>A restored mission finds its record again.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (FromSave) data = ObjectiveDataManager.Instance?.Get(refID);
    }

    public void SetParentMail(MailModel mailModel) => parentMail = mailModel;

    /// <summary>Stores the start-value script's result (0 without one) as the baseline.</summary>
    public void InitStartValue()
    {
        initValue = RecordScripts.RunInt(data?.GetInitValueScript, this);
        Log.Trace("StartValue" + initValue);
    }

    /// <summary>The percentage script's result; 1 or more means complete; 0 without record or script.</summary>
    public float GetPercentage() => RecordScriptBridge.Run(data?.GetPercentageScript, this) switch
    {
        float single => single,
        double wide => (float)wide,
        int whole => whole,
        _ => 0f,
    };

    public string GetProgressString() =>
        RecordScriptBridge.Run(data?.GetProgressStringScript, this) as string ?? "0/0";

    /// <summary>The target of a step: from the record's list when it reaches that far, else from its script.</summary>
    public int GetNextTargetValue(int step)
    {
        if (data == null) return 0;
        if (data.targetValues is { } targets && targets.Count > step) return targets[step].value;
        return RecordScripts.RunInt(data.GetNextTargetValueScript, step);
    }

    /// <summary>The mission text with its target in orange.</summary>
    public string GetObjectiveString()
    {
        string target = GetNextTargetValue(levelCollected).ToString(CultureInfo.InvariantCulture);
        string key = data?.objectiveString ?? string.Empty;
        return LocalizationManager.Instance.Get(key, "0", "[FF8800]" + target + "[-]");
    }

    public void ExecuteButtonScript() => RecordScripts.Run(data?.clickOnButtonScript, this);
}
