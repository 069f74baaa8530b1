namespace Framework.AssetManagement;

/// <summary>The extensions (with their leading dot, exact case) a processor class serves.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class FileExtensionAttribute : Attribute
{
    public FileExtensionAttribute(params string[] extensions)
    {
        Extensions = extensions;
    }

    public string[] Extensions { get; }
}
