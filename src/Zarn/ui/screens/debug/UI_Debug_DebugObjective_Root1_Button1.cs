using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Hands the player every current objective: each record whose id lacks "OLD_".</summary>
[QuorScriptClass]
public static class UI_Debug_DebugObjective_Root1_Button1
{
    public const string Retired = "OLD_";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (ObjectiveDataManager.Instance?.GetData() is not { } records) return;
        foreach (ObjectiveData record in records.ToList())
        {
            // An objective already active is not added again.
            if (record.ID != null && !record.ID.Contains(Retired, StringComparison.Ordinal))
                ObjectiveManager.Instance.PushObjective(record.ID);
        }
    }
}
