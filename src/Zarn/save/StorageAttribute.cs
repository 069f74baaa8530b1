namespace Framework.Save;

/// <summary>Declares the storage a saved model type lives in; read from the type itself, never its bases.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class StorageAttribute : Attribute
{
    public StorageAttribute(string name)
    {
        Name = name;
    }

    public StorageAttribute(string name, string file)
    {
        Name = name;
        File = file;
    }

    /// <summary>The storage name.</summary>
    public string Name { get; }

    /// <summary>The storage file name with its extension, or empty.</summary>
    public string File { get; } = string.Empty;
}
