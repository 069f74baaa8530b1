using System.Text.Json.Serialization;
using Framework.UI;
using QuorWin;

namespace Zarn.Social;

// The menu elements that follow the social data. Least form: the friend button is refreshed when asked, the friend
// label shows the friend count; the follower count is kept as set.
public sealed partial class SocialManager
{
    private const string RefreshData = "RefreshData";
    private const string FollowingFormat = "following {0}";

    private QRWElement? _friendMenuButton;
    private readonly List<QRWElement> _friendLabels = new();

    /// <summary>The player's number of followers.</summary>
    [JsonIgnore]
    public int followers { get; set; }

    /// <summary>Keeps the element as the friend menu button, refreshed whenever the social data changes.</summary>
    public void RegisterFriendMenuButton(QRWElement? element) => _friendMenuButton = element;

    /// <summary>Calls "RefreshData" on the registered friend menu button, and redraws the friend labels.</summary>
    public void RefreshFriendMenuButton()
    {
        _friendMenuButton?.CallFunction(RefreshData, []);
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
        string text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture, FollowingFormat, allFriends.Count);
        foreach (QRWElement label in _friendLabels) UIUtils.SetText(label, text);
    }
}
