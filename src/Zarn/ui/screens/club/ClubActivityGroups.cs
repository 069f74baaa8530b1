using System.Globalization;
using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>An activity group of the admin screen: its count, and a tap listing its members in a pop-up.</summary>
public static class ClubActivityGroups
{
    public const string ListWindow = "ClubMiniList";
    public const int ListLayer = 502;
    public const float EmptyOpacity = 0.5f;

    /// <param name="labelId">The group's count label.</param>
    public static void Count(QRWElement? sender, object? data, string labelId)
    {
        if (sender == null || data is not List<ClubMemberModel> members) return;
        if (UIUtils.FindChild(sender, labelId) is not { } label) return;
        UIUtils.SetTextSimple(label, members.Count.ToString(CultureInfo.CurrentCulture));
        label.Opacity = members.Count == 0 ? EmptyOpacity : 1f;
    }

    /// <param name="subtitle">A text key formatted with the thresholds, or none.</param>
    public static void List(QRWElement? sender, string titleKey, string? subtitle, params object[] thresholds)
    {
        if (sender?.DataContext is not List<ClubMemberModel> members) return;
        if (UIManager.OpenScreen(ListWindow, ListLayer)?.FindChild(0) is not { } list) return;
        list.BindData(members);
        UIUtils.SetLocalizationFromKeys(list.FindChild("Title", true), titleKey);
        if (subtitle != null)
        {
            UIUtils.SetTextSimple(list.FindChild("Subtitle", true), string.Format(CultureInfo.CurrentCulture,
                ClubRows.Text(subtitle), thresholds));
        }
    }

    public static ClubModel? Club => ClubManager.Instance.clubModel;
}
