namespace Zarn.Backend.Legacy;

/// <summary>
/// What a legacy route declares beside its mapping: whether it needs a caller (a live legacy token). Every legacy
/// route needs the legacy application id.
/// </summary>
public sealed record LegacyRule(bool NeedsCaller);

/// <summary>The legacy profile a request's token is tied to.</summary>
public sealed record LegacyCaller(string ProfileId)
{
    private const string Item = "zarn.legacy.caller";

    /// <summary>The request's caller; null on a route that needs none and got no token.</summary>
    public static LegacyCaller? Of(HttpContext context) => context.Items[Item] as LegacyCaller;

    internal static void Set(HttpContext context, LegacyCaller caller) => context.Items[Item] = caller;
}
