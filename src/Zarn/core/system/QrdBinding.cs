namespace Framework.Core;

/// <summary>One data-file binding of the configuration: a data manager class and its files, in order.</summary>
public sealed class QrdBinding
{
    public string StorageClass = string.Empty;
    public List<string> Files = new();
}
