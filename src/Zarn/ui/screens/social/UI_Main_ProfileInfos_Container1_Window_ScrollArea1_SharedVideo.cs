/*
 * Hands the profile's shared videos to ProfileShelf.Fill for the video zone; a profile whose list
 * is null, such as one still incomplete, leaves the zone untouched.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The videos the other player shared, four at most.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1_SharedVideo
{
    public const string Zone = "VideoZone";
    public const string VideoWindow = "VideoPreview";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileModel { allSharedVideo: { } videos }) return;
        ProfileShelf.Fill(element, Zone, videos, VideoWindow);
    }
}
