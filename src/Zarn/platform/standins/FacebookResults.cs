namespace Zarn.Platform;

/// <summary>A login's answer: an error text (none on success), the raw answer text, and whether the player
/// cancelled.</summary>
public sealed record FacebookLoginResult(string? Error, string RawResult, bool Cancelled);

/// <summary>
/// A Graph answer: the result read as nested maps and lists (none on error), the raw answer text and an error text.
/// </summary>
public sealed record FacebookGraphResult(Dictionary<string, object?>? ResultDictionary, string RawResult, string? Error);

/// <summary>A dialog's answer: the post or request id when it went through, an error text, whether it was
/// cancelled.</summary>
public sealed record FacebookDialogResult(string? PostId, string? Error, bool Cancelled, string RawResult);
