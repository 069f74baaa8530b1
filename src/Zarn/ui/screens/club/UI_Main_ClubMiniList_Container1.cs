/*
 * Shows a titled group of members and passes the same list on to the message button. SetCategory
 * writes the title and binds the list to the pop-up, and OnDataBind builds the rows from it. The
 * screen is frozen when the pop-up is made and again when it is activated, and OnDestroy lifts the
 * freeze.
 */
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>A group of members in a pop-up over the admin screen, with a message to them all.</summary>
[QuorScriptClass]
public static class UI_Main_ClubMiniList_Container1
{
    public const string Title = "Title";
    public const string ScrollArea = "ScrollArea";
    public const string SendMessageButton = "SendMessageButton";

    public static void SetCategory(QRWElement? sender, string? category, object? list)
    {
        if (sender == null) return;
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, Title), category);
        sender.BindData(list);
    }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        // Null or data of another type counts as an empty list, so old rows are replaced by none
        // and the button is hidden.
        List<ClubMemberModel> members = data as List<ClubMemberModel> ?? [];
        if (UIUtils.FindChild(sender, ScrollArea) is QRWScrollArea area)
        {
            var info = new ScrollElementInfo();
            // The row template is registered under the model's type name, so renaming
            // ClubMemberModel changes this key too.
            info.AddTemplate(nameof(ClubMemberModel), ClubModel.MemberRow);
            area.BindData(members, info);
            area.Update();
            area.ScrollToTop();
        }
        if (UIUtils.FindChild(sender, SendMessageButton) is not { } send) return;
        send.Visible = members.Count > 0;
        // The button's click forwards this bound list, so three members here become three
        // recipients.
        if (members.Count > 0) send.BindData(members);
    }

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.FreezeScreen(UI_Main_ConfirmLeaveClub_Container1.FrozenLayer);

    public static void OnActivated(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.FreezeScreen(UI_Main_ConfirmLeaveClub_Container1.FrozenLayer);

    public static void OnDestroy(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.UnfreezeScreen();
}
