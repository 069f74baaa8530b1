using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The home page's battle screen.</summary>
[QuorScriptClass]
public static partial class UI_Main_BattleScreen_CanvasTest
{
    /// <summary>The chest line shows the saved chests from the start.</summary>
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => RefreshChestData(element);

    /// <summary>While waiting only the kept element of the screen shows; otherwise every element shows again.</summary>
    public static void SetWaitingMode(QRWElement? element, object? elementToKeep, bool isWaiting)
    {
        if (element is not QRWContainer screen) return;
        if (isWaiting) screen.Set("elementToKeep", elementToKeep);
        foreach (QRWElement child in screen.Children)
        {
            child.Visible = !isWaiting || ReferenceEquals(child, elementToKeep);
        }
    }
}
