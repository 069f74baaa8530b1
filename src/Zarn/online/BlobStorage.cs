using System.Collections;
using Vexel;

namespace Online;

/// <summary>
/// The file-storage service on the desktop: the files of one folder, named by their relative paths, and the
/// player's blobs in a folder of their own. A name that would leave its folder is unknown or refused. Every
/// operation completes within the routine's first step. A component of the online object; its folders are the
/// persistent data folder and "blobs" in it until <see cref="UseFolders"/> names others.
/// </summary>
public sealed class BlobStorage : ServiceComponent<BlobStorage>, IFileStorage
{
    /// <summary>The player blob folder's name inside the persistent data folder.</summary>
    public const string PlayerBlobFolderName = "blobs";

    /// <summary>Points the storage at its folders.</summary>
    /// <param name="rootFolder">The folder the reads are served from.</param>
    /// <param name="playerBlobFolder">Where player blobs are stored; "blobs" in the persistent data folder when
    /// none is given.</param>
    public BlobStorage UseFolders(string rootFolder, string? playerBlobFolder = null)
    {
        ArgumentNullException.ThrowIfNull(rootFolder);
        RootFolder = Path.GetFullPath(rootFolder);
        PlayerBlobFolder = Path.GetFullPath(playerBlobFolder
            ?? Path.Combine(Application.persistentDataPath, PlayerBlobFolderName));
        return this;
    }

    public string RootFolder { get; private set; } = string.Empty;

    public string PlayerBlobFolder { get; private set; } = string.Empty;

    protected override void Awake()
    {
        if (RootFolder.Length == 0) UseFolders(Application.persistentDataPath);
    }

    public IEnumerator PutPlayerBlob(Blob blob, OperationResult<Blob> result)
    {
        result.Code = WritePlayerBlob(blob);
        result.Data = result.Successful ? blob : null;
        yield break;
    }

    public IEnumerator GetBatch(IEnumerable<string> names, BatchOperationResult<Blob> result)
    {
        ArgumentNullException.ThrowIfNull(names);
        var found = new List<Blob>();
        foreach (string name in names)
        {
            if (Read(name) is { } blob) found.Add(blob);
        }
        result.Data = found;
        result.Code = 200;
        yield break;
    }

    public IEnumerator GetBlob(string name, OperationResult<Blob> result)
    {
        result.Data = Read(name);
        result.Code = result.Data == null ? 404 : 200;
        yield break;
    }

    // Only the player's own space, and only inside the blob folder: the name is the caller's to choose.
    private int WritePlayerBlob(Blob blob)
    {
        string profile = OnlineCore.IfAvailable(static () => OnlineCore.Instance!.ProfileId) ?? string.Empty;
        string? path = null;
        // Resolved inside the profile's own folder, so "id/../other/x" cannot reach another player's space.
        if (profile.Length > 0 && blob.Name.StartsWith(profile + "/", StringComparison.Ordinal)
            && ContainedPath.Resolve(PlayerBlobFolder, profile) is { } own)
        {
            path = ContainedPath.Resolve(own, blob.Name[(profile.Length + 1)..]);
        }
        if (path == null)
        {
            Framework.Core.Log.Error("Blob " + blob.Name + " refused: not in the player's blob space");
            return 403;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, blob.Content);
            return 200;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Framework.Core.Log.Error("Blob " + blob.Name + " not stored: " + error.Message);
            return 500;
        }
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
