using System.Text.Json.Serialization;
using Framework.UI;
using QuorWin;

namespace Zarn.Social;

// The menu elements that follow the social data: the friend button, refreshed when it registers and when asked,
// and the friend labels, which show the friend count.
public sealed partial class SocialManager
{
    private const string RefreshData = "RefreshData";
    private const string FollowingFormat = "following {0}";

    private QRWElement? _friendMenuButton;
    private readonly List<QRWElement> _friendLabels = new();

    /// <summary>The player's number of followers.</summary>
    [JsonIgnore]
    public int followers { get; set; }

    /// <summary>
    /// Keeps the element as the friend menu button, refreshed now and whenever the social data changes: the
    /// follower count read at login may come before the home page's button exists.
    /// </summary>
    public void RegisterFriendMenuButton(QRWElement? element)
    {
        _friendMenuButton = element;
        RefreshFriendMenuButton();
    }

    /// <summary>Calls "RefreshData" on the registered friend menu button while it lives, and redraws the friend
    /// labels.</summary>
    public void RefreshFriendMenuButton()
    {
        if (_friendMenuButton is { IsDestroyed: false } button) button.CallFunction(RefreshData, []);
        RefreshFriendLabel();
    }

    /// <summary>Keeps the label (once) and shows the friend count on it.</summary>
    public void RegisterFriendLabel(QRWElement? element)
    {
        if (element == null) return;
        if (!_friendLabels.Contains(element)) _friendLabels.Add(element);
        RefreshFriendLabel();
    }

    /// <summary>Redraws the registered friend labels.</summary>
    public void RefreshFriendLabel()
    {
        _friendLabels.RemoveAll(static label => label.IsDestroyed);
        string text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Framework.Localization.LocalizationManager.Instance.Get(FollowingFormat), allFriends.Count);
        foreach (QRWElement label in _friendLabels) UIUtils.SetText(label, text);
    }
}
