using System.Collections;
using Vexel;

namespace Online;

/// <summary>
/// The file-storage service on the desktop: the files of one folder, named by their relative paths. A name that
/// would leave the folder is unknown. Reads complete within the routine's first step.
/// </summary>
public sealed class BlobStorage : IFileStorage
{
    public BlobStorage(string rootFolder)
    {
        RootFolder = Path.GetFullPath(rootFolder);
    }

    public string RootFolder { get; }

    public IEnumerator GetBatch(IEnumerable<string> names, BatchOperationResult<Blob> result)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (string name in names)
        {
            if (Read(name) is { } blob) result.Data.Add(blob);
        }
        result.StatusCode = 200;
        yield break;
    }

    public IEnumerator GetBlob(string name, OperationResult<Blob> result)
    {
        result.Data = Read(name);
        result.StatusCode = result.Data == null ? 404 : 200;
        yield break;
    }

    private Blob? Read(string name)
    {
        string? path = ContainedPath.Resolve(RootFolder, name);
        if (path == null || !File.Exists(path)) return null;
        try
        {
            return new Blob { Name = name, Content = File.ReadAllBytes(path) };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
