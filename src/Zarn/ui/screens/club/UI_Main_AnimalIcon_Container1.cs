/*
 * Draws one logo choice from the number bound to it and, on a tap, hands ClubEmblemRows.Choose a
 * setter that writes a number to the club's animalIndex.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A logo choice of the emblem editor.</summary>
[QuorScriptClass]
public static class UI_Main_AnimalIcon_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        // Data other than an int leaves the sprite unchanged.
        if (sender == null || data is not int logo) return;
        UIUtils.SetSprite(UIUtils.FindChild(sender, ClubEmblemRows.Logo), UI_Main_ClubIcon_Container1.Atlas,
            UI_Main_ClubIcon_Container1.LogoPrefix + logo);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubEmblemRows.Choose(sender, static (club, n) => club.animalIndex = n);
}
