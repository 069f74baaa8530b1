using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>An orange confetti spawner the size of the element.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1_Container1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        GameInterface.Instance.AddParticles(element, "FF8800", "confettis", null, null, string.Empty);
    }
}
