using System.Collections;
using Framework.Save;

namespace Zarn.Platform;

/// <summary>
/// The game's choice among the saved games found online: a routine the process runs to its end before it reads
/// <paramref name="result"/>.
/// </summary>
public delegate IEnumerator GetMostRecentAdvancedHandler(
    Dictionary<ProfilePlayId, List<SaveData>> playerIDSaves,
    MostAdvancedSaveResult result);

/// <summary>The handler's answer: the chosen saved game (one of the map's own keys) and whether to install it.</summary>
public sealed class MostAdvancedSaveResult
{
    public ProfilePlayId? mostAdvancedProfileId { get; set; }

    public bool applyMostAdvanced { get; set; }
}

/// <summary>The outcome of one gathering run, handed to each per-profile step.</summary>
public sealed class SaveCheckStatus
{
    public Quorbel.Async.OperationStatus Status { get; } = new();

    public bool Failed => Status.Failed;
}
