/*
 * Builds the details pop-up in two stages. OnInit writes the title with its shadow and slides the
 * window in, while OnDataBind puts a ClubDetails element for the bound club into the holder and
 * then hides its join button.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>A club's details over the leaderboard, sliding in from above; no join is offered there.</summary>
[QuorScriptClass]
public static class UI_Main_ClubDetailsPopUp_Container1
{
    public const string Title = "Title";
    public const string TitleShadow = "TitleShadow";
    public const string Window = "Window";
    public const string Holder = "Holder";
    public const string TitleText = "Club details";
    public const float FromY = -300f;
    /// <summary>
    /// The slide covers 306 units, from -300 to 6, in half a second.
    /// </summary>
    public const float ToY = 6f;
    public const float SlideSeconds = 0.5f;

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        UIUtils.SetText(UIUtils.FindChild(sender, Title), TitleText);
        UIUtils.SetText(UIUtils.FindChild(sender, TitleShadow), TitleText);
        if (UIUtils.FindChild(sender, Window) is { } slid)
        {
            Framework.UI.UIAnimation.TweenY(slid, FromY, ToY, SlideSeconds);
        }
    }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || UIUtils.FindChild(sender, Holder) is not { } holder) return;
        // Emptied first so that a second binding replaces the details instead of adding another
        // set beside them.
        UIUtils.ClearContainer(holder);
        QRWElement? details = UIUtils.CreateElement(holder, "ClubDetails", data as ClubModel, -1);
        // Hiding comes after the creation because the details' own binding sets this button's
        // visibility from MayJoin and would undo an earlier hide.
        if (details?.FindChild(UI_Main_ClubDetails_ClubJoin1.JoinButton, true) is { } join) join.Visible = false;
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }
}
