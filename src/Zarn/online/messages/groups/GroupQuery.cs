/*
 * Wraps the search's filters in a map; null Filters travel as nil.
 */
using MessagePack;

namespace Online;

/// <summary>A group search.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class GroupQuery
{
    [Key("filters")]
    public List<GroupQueryFilter>? Filters;
}
