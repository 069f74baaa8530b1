using System.Globalization;
using Online;

namespace Zarn.Social.Clubs;

/// <summary>
/// The join screen's club search: the six filters sent to the group service, and the order its answer is shown
/// in. The typed text goes as typed, lower-cased; the backend takes only its trailing "%" as a wildcard.
/// </summary>
public static class ClubSearch
{
    public const int MinMembers = 1;
    public const int MaxMembers = 30;

    /// <summary>
    /// Name starting with the text, the country when one is given, 1 to 30 members, public, and a trophy floor
    /// the player reaches.
    /// </summary>
    public static GroupQuery MakeQuery(string? text, string? country, int trophies)
    {
        var filters = new List<GroupQueryFilter>
        {
            Filter(GroupServerFields.Name, GroupQueryOperators.Like,
                (text ?? string.Empty).ToLowerInvariant() + "%"),
        };
        if (!string.IsNullOrEmpty(country))
        {
            filters.Add(Filter("metadata.countryIsoCode", GroupQueryOperators.Equal, country));
        }
        filters.Add(Filter(GroupServerFields.MembersCount, GroupQueryOperators.GreaterOrEqual, Text(MinMembers)));
        filters.Add(Filter(GroupServerFields.MembersCount, GroupQueryOperators.LowerOrEqual, Text(MaxMembers)));
        filters.Add(Filter("metadata.isPublic", GroupQueryOperators.Equal, "true"));
        filters.Add(Filter("metadata.minTrophies", GroupQueryOperators.LowerOrEqual, Text(trophies)));
        return new GroupQuery { Filters = filters };
    }

    /// <summary>
    /// The records of the answer's groups that read as clubs, the reported ones left out, largest first; equal
    /// member counts keep the answer's order.
    /// </summary>
    public static List<ClubModel> Previews(IEnumerable<Group> groups, Func<string?, bool> isReported)
    {
        ArgumentNullException.ThrowIfNull(groups);
        ArgumentNullException.ThrowIfNull(isReported);
        var previews = new List<ClubModel>();
        foreach (Group group in groups)
        {
            if (ClubMetadata.Read(group.Metadata) is not { } club) continue;
            group.Members ??= new List<GroupMember>();
            club.playerGroup = group;
            club.isPreviewClub = true;
            if (!isReported(group.GroupId)) previews.Add(club);
        }
        // OrderByDescending is a stable sort.
        return previews.OrderByDescending(static c => c.playerGroup!.Members!.Count).ToList();
    }

    private static GroupQueryFilter Filter(string field, string op, string value) =>
        new() { Field = field, Operator = op, Value = value };

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
