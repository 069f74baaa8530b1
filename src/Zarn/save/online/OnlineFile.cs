namespace Framework.Save;

/// <summary>One file of a user's online save.</summary>
public sealed class OnlineFile
{
    public OnlineFile(string name, byte[] content, DateTime lastAccess)
    {
        Name = name;
        Content = content;
        LastAccess = lastAccess;
    }

    public string Name { get; }

    public byte[] Content { get; }

    public DateTime LastAccess { get; }
}

/// <summary>Receives a user's online files; none when there is no support provider.</summary>
public delegate void RequestFilesCallback(List<OnlineFile>? files);
