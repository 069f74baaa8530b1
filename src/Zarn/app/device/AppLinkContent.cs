namespace Zarn.App;

/// <summary>An application link taken apart: every field is null until a link is read.</summary>
public struct AppLinkContent
{
    public string? scheme;

    /// <summary>The link's host followed directly by its path.</summary>
    public string? path;

    /// <summary>Each query parameter name with its first value.</summary>
    public Dictionary<string, string>? parameters;
}
