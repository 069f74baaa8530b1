namespace Framework.Save;

/// <summary>
/// One configured recovery field: <see cref="Path"/> is a file name without extension, ".", then the dotted path
/// of a value inside that file's JSON.
/// </summary>
public sealed class SaveRecoveryFormatParameter
{
    public string? Path { get; set; }

    public string? Prefix { get; set; }

    public string? Format { get; set; }

    /// <summary>The name of a registered conversion applied to the value; none leaves it as read.</summary>
    public string? ClassName { get; set; }
}
