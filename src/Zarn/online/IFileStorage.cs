using System.Collections;

namespace Online;

/// <summary>The backend's file storage, read by name. Both reads are step routines that fill their result.</summary>
public interface IFileStorage
{
    /// <summary>Fetches several files in one request; unknown names are absent from the data.</summary>
    IEnumerator GetBatch(IEnumerable<string> names, BatchOperationResult<Blob> result);

    /// <summary>Fetches one file; an unknown name answers 404 without data.</summary>
    IEnumerator GetBlob(string name, OperationResult<Blob> result);

    /// <summary>
    /// Stores the blob under the player's blob space; a name that does not start with the player's profile id
    /// and "/" is refused with a logged error. The caller reads <c>result.Successful</c> once the routine ends.
    /// </summary>
    IEnumerator PutPlayerBlob(Blob blob, OperationResult<Blob> result);
}
