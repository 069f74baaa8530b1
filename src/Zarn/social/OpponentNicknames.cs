namespace Zarn.Social;

/// <summary>
/// The nicknames a computer opponent is given one time in twenty: twenty of our own words unless the setting
/// <see cref="Key"/> lists others (comma-separated).
/// </summary>
public static class OpponentNicknames
{
    public const string Key = "ZARN_OPPONENT_NICKNAMES";

    public static readonly IReadOnlyList<string> Default =
    [
        "Maverick", "Nightjar", "Copperhead", "Blitz", "Ironside", "Foxtrot", "Hailstorm", "Rook", "Sparrow", "Tundra",
        "Vortex", "Wildcard", "Bramble", "Cinder", "Gunner", "Lynx", "Onyx", "Quill", "Razor", "Yeti",
    ];

    /// <summary>The list the setting names, or the default one when it names none.</summary>
    public static List<string> FromSettings(Func<string, string?> setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        string[] listed = (setting(Key) ?? string.Empty)
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return listed.Length > 0 ? [.. listed] : [.. Default];
    }
}
