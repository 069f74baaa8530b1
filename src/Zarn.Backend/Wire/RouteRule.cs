namespace Zarn.Backend.Wire;

/// <summary>Whether a route needs a session.</summary>
public enum RouteAccess
{
    /// <summary>Needs a live API token; the default of any route that declares nothing.</summary>
    Session,

    /// <summary>Comes before any login and answers nothing of any player.</summary>
    SessionFree,

    /// <summary>
    /// Stands in for a public service outside the maker's backend, which callers reach without its application id
    /// or a session: it answers nothing of any player and changes nothing.
    /// </summary>
    Outside,

    /// <summary>A legacy route: checked by the legacy rules instead (its own application id and bare tokens).</summary>
    Legacy,
}

/// <summary>The kind of body a route takes, which sets its size limit.</summary>
public enum RouteBody
{
    None,
    Message,
    File,
    Events,
}

/// <summary>The rule a route declares beside its mapping, read by the pipeline before the handler runs.</summary>
public sealed record RouteRule(RouteAccess Access, RouteBody Body);
