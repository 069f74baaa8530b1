namespace Online;

/// <summary>
/// The fields the backend keeps for every group, which a filter names directly; any other field is "metadata."
/// followed by a key of the group's JSON metadata.
/// </summary>
public static class GroupServerFields
{
    public const string MembersCount = "membersCount";
    public const string Name = "name";
}
