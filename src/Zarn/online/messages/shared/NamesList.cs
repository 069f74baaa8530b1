using MessagePack;

namespace Online;

/// <summary>A request naming a list of ids, optionally qualified by a context.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class NamesList
{
    public NamesList()
    {
    }

    /// <summary>A list of copies of <paramref name="names"/>' items, in their order.</summary>
    public NamesList(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        Names = new List<string>(names);
    }

    /// <summary>Qualifies the list (the board for leaderboard players); unset for group and profile reads.</summary>
    [Key("context")]
    public string? Context;

    [Key("names")]
    public List<string>? Names;
}
