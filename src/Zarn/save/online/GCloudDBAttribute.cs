namespace Framework.Save;

/// <summary>Marks a model type for a cloud-database provider; the game has none.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class GCloudDBAttribute : Attribute
{
    public string? ResourceName { get; set; }

    public bool Updatable { get; set; } = true;

    public bool Deletable { get; set; }

    public float SendDelay { get; set; }

    public bool Dependent { get; set; }
}

/// <summary>Names a property's column for a cloud-database provider.</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = true)]
public sealed class GCloudDBFieldNameAttribute : Attribute
{
    private readonly string _name;

    /// <exception cref="ArgumentNullException">No name.</exception>
    public GCloudDBFieldNameAttribute(string value)
    {
        if (string.IsNullOrEmpty(value)) throw new ArgumentNullException(nameof(value));
        _name = value;
    }

    public string Name => _name;

    public string? SharedTable { get; set; }

    public string? SharedColumn { get; set; }

    public bool isShared => !string.IsNullOrEmpty(SharedTable) && !string.IsNullOrEmpty(SharedColumn);
}
