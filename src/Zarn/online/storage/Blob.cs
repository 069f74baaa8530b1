namespace Online;

/// <summary>
/// A file of the backend's storage, shared by reference: an operation fills only a blob it made itself.
/// </summary>
public sealed class Blob
{
    /// <summary>How long a blob the program makes may be kept, in seconds.</summary>
    public const int ProgramCacheTtl = 3600;

    /// <summary>The path below the application's root, its folders separated by "/" ("{profileId}/profile").</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The MIME type sent with an upload; on a single read, the answer's "Content-Type".</summary>
    public string? ContentType { get; set; }

    public byte[] Content { get; set; } = [];

    /// <summary>
    /// Seconds a copy may be kept: <see cref="ProgramCacheTtl"/> for a blob the program makes, 0 for one built from a
    /// backend answer. No operation sends or reads it.
    /// </summary>
    public int CacheTtl { get; set; } = ProgramCacheTtl;
}
