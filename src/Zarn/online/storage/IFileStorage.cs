using System.Collections;

namespace Online;

/// <summary>
/// The three file operations other subsystems reach player files through. Each returns a step routine to start
/// and wait for; the outcome is in the result once it has ended. A null result is replaced by one of the
/// operation's own, so the caller learns nothing of the outcome.
/// </summary>
public interface IFileStorage
{
    /// <summary>One file: on 200 a new blob with its name, content and content type.</summary>
    IEnumerator GetBlob(string name, OperationResult<Blob>? result);

    /// <summary>Several files in one request: on 200 one new blob (name and content) for each file that exists.</summary>
    IEnumerator GetBatch(IEnumerable<string> names, BatchOperationResult<Blob>? result);

    /// <summary>
    /// Stores the blob in the player's own folder: its name must begin with the player's profile id and "/". A name
    /// outside it is refused with a logged error, nothing sent and the result left unfinished.
    /// </summary>
    IEnumerator PutPlayerBlob(Blob blob, OperationResult<Blob>? result);
}
