using System.Text.Json.Serialization;
using Framework.Save;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>One queued pop-up: the id of its record, which its script decides what to show from.</summary>
public sealed class PopUpModel : SaveData, IPopUpModel
{
    /// <summary>The id of the <see cref="PopUpData"/> record.</summary>
    public string? RefId
    {
        get => GetProperty<string>("RefId");
        set => SetProperty("RefId", value);
    }

    /// <summary>The record with that id, or none when the data has no such record.</summary>
    [JsonIgnore]
    public PopUpData? Data { get; private set; }

    public void SetData(string popUpId)
    {
        RefId = popUpId;
        Data = PopUpDataManager.Instance?.Get(popUpId);
    }

    /// <summary>A restored entry finds its record again by its id.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (FromSave && RefId is { } id) Data = PopUpDataManager.Instance?.Get(id);
    }

    /// <summary>Runs the record's script with this entry; nothing without a record or script.</summary>
    public void DisplayWindow()
    {
        if (Data?.popUpScript is { Length: > 0 } script) RecordScriptBridge.Run(script, this);
    }
}
