/*
 * Hands the profile's reviews to ProfileShelf.Fill, which shows them in the review zone through
 * the review window; a profile whose list is null leaves the zone as it was, without a trace line.
 */
using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The other player's unit reviews, four at most.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1_Reviews
{
    public const string Zone = "ReviewZone";
    public const string ReviewWindow = "ProfileReview";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileModel { allReviews: { } reviews }) return;
        Log.Trace("reviews count " + reviews.Count.ToString(CultureInfo.InvariantCulture));
        ProfileShelf.Fill(element, Zone, reviews, ReviewWindow);
    }
}
