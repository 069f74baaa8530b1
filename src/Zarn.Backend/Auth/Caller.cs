using Zarn.Backend.Wire;

namespace Zarn.Backend.Auth;

/// <summary>Who sent a request: only ever the profile of its session's token.</summary>
public sealed record Caller(string ProfileId)
{
    private const string Item = "zarn.caller";

    /// <summary>The session's caller; a route that needs one never runs without it.</summary>
    public static Caller Of(HttpContext context) =>
        context.Items[Item] as Caller ?? throw BackendError.Unauthorized("session: required");

    internal static void Set(HttpContext context, Caller caller) => context.Items[Item] = caller;

    /// <summary>
    /// Holds a body field that names the caller ("profileId", "pid") to the session: none stands for the
    /// caller, anything else is another player's and refused.
    /// </summary>
    public string Claim(string? claimed, string field)
    {
        if (claimed != null && !string.Equals(claimed, ProfileId, StringComparison.Ordinal))
        {
            throw BackendError.Forbidden(field + ": not the caller");
        }
        return ProfileId;
    }
}
