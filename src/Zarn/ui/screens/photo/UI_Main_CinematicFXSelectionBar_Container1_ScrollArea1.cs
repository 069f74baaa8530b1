using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The effect picker's list: the effects a cinematic offers, in their order.</summary>
[QuorScriptClass]
public static class UI_Main_CinematicFXSelectionBar_Container1_ScrollArea1
{
    public const string IconWindow = "CinematicFXIcon";

    public static readonly string[] Effects =
        ["Explosion", "ExploSlime", "Heal", "ThunderFX", "EnvImpact", "VoodooResurection"];

    public static void OnInit(QRWElement sender, QRWElement? window) => PhotoModePickers.Fill(sender, IconWindow, Effects);
}
