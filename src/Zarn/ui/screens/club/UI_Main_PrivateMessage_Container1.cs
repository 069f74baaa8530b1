/*
 * Writes the recipients' names as one line, from either a group of members, as the mini list's
 * message button passes, or a single profile.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>A private message's recipients. Least form until the private messages land: their names.</summary>
[QuorScriptClass]
public static class UI_Main_PrivateMessage_Container1
{
    public const string Recipients = "Recipients";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        IEnumerable<string?> names = data switch
        {
            IEnumerable<ClubMemberModel> members => members.Select(static m => m.profile?.userName),
            ProfileModel profile => [profile.userName],
            _ => [],
        };
        // OfType drops null names, so "Ann", null and "Bo" give "Ann, Bo"; unknown data gives an
        // empty text.
        UIUtils.SetForeignText(sender?.FindChild(Recipients, true), string.Join(", ", names.OfType<string>()));
    }
}
