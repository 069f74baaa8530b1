namespace Zarn.Backend.Wire;

/// <summary>
/// A refused request: the status and the short text that names the rule broken ("names: at most 500"). The
/// text never carries a secret or repeats the input.
/// </summary>
public sealed class BackendError(int status, string rule) : Exception(rule)
{
    public int Status { get; } = status;

    public static BackendError BadRequest(string rule) => new(StatusCodes.Status400BadRequest, rule);

    public static BackendError Forbidden(string rule) => new(StatusCodes.Status403Forbidden, rule);

    public static BackendError NotFound(string rule) => new(StatusCodes.Status404NotFound, rule);

    public static BackendError TooLarge(string rule) => new(StatusCodes.Status413PayloadTooLarge, rule);

    public static BackendError Unauthorized(string rule) => new(StatusCodes.Status401Unauthorized, rule);
}
