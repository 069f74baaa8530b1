using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A choice of the emblem's shape 2, in the draft's colour 2.</summary>
[QuorScriptClass]
public static class UI_Main_Bg2Icon_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        ClubEmblemRows.ShowShape(sender, data, ClubEmblemRows.Draft().bg2Color);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubEmblemRows.Choose(sender, static (club, n) => club.bg2Index = n);
}
