using System.Globalization;
using System.Text;
using Framework.Localization;
using QuorWin;
using Vexel.UI;

namespace Zarn.Social.Clubs;

// The club hub's booster button and the booster page's summary lines.
public sealed partial class ClubManager
{
    public const string TopContributorsKey = "MainMenu.TopContributors";
    public const int TopContributorsShown = 6;
    public const string UpdateStateFunction = "UpdateState";

    public int GetNumberOfActivableBooster() => allClubBoosters?.Values.Count(static b => b.CanBeActivated()) ?? 0;

    public void RegisterBoosterButton(QRWElement? element) => boosterButton = element;

    public void RefreshBoosterButton()
    {
        if (boosterButton is { IsDestroyed: false } button) button.CallFunction(UpdateStateFunction, []);
    }

    /// <summary>
    /// The title and the six largest contributors over every booster, largest first (ties in the order their ids
    /// were first added up), each as the name and " [FF8800][i]x" + total + "[-][/i]", separated by ", ".
    /// </summary>
    public string GetTopContributorForBooster()
    {
        var totals = new Dictionary<string, int>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (ClubBoosterModel booster in allClubBoosters?.Values ?? Enumerable.Empty<ClubBoosterModel>())
        {
            foreach ((string id, int amount) in booster.contributors)
            {
                if (!totals.ContainsKey(id)) order.Add(id);
                totals[id] = totals.GetValueOrDefault(id) + amount;
            }
        }
        // OrderByDescending is stable: equal totals keep the order of their first addition.
        List<string> ranked = order.OrderByDescending(id => totals[id]).ToList();
        int shown = Math.Min(TopContributorsShown, ranked.Count);
        var text = new StringBuilder(" ");
        for (int i = 0; i < shown; i++)
        {
            string id = ranked[i];
            if (clubModel?.clubMemberModels.TryGetValue(id, out ClubMemberModel? member) == true
                && member.profile is { } profile)
            {
                text.Append(UIMarkup.Escape(profile.userName)).Append(" [FF8800][i]x")
                    .Append(totals[id].ToString(CultureInfo.InvariantCulture)).Append("[-][/i]");
            }
            // A member without a profile still leaves its separator.
            if (i < Math.Min(TopContributorsShown - 1, ranked.Count - 1)) text.Append(", ");
        }
        return LocalizationManager.Instance.Get(TopContributorsKey) + text;
    }
}
