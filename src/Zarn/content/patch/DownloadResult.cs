namespace Framework.AssetManagement.Patch;

/// <summary>The result of a finished download.</summary>
public sealed class DownloadResult
{
    public bool HasError { get; set; }

    public List<DownloadedFile> allFiles { get; } = new();
}

/// <summary>One downloaded file.</summary>
public sealed class DownloadedFile
{
    public DownloadedFile(byte[] content)
    {
        Content = content;
    }

    public byte[] Content { get; }
}
