namespace Framework.AssetManagement;

/// <summary>The resolved location of one asset id: what the loader opens, from which origin.</summary>
public sealed class AssetPath
{
    private string? _source;

    public AssetPath(string id)
    {
        Id = id;
    }

    /// <summary>The asset id as requested.</summary>
    public string Id { get; }

    /// <summary>
    /// A URL or file path (streaming and persistent origins), the resource path, or the member's name in its
    /// bundle. Setting a non-empty text also sets <see cref="Extension"/>; null or empty leaves it.
    /// </summary>
    public string? Source
    {
        get => _source;
        set
        {
            _source = value;
            if (!string.IsNullOrEmpty(value)) Extension = PathHelper.GetExtension(value);
        }
    }

    /// <summary>The extension of the source's last segment, dot included; empty when it has none.</summary>
    public string Extension { get; set; } = string.Empty;

    public AssetOrigin Origin { get; set; }

    /// <summary>True on construction and after <see cref="Invalidate"/>; cleared once cached.</summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>The id of the bundle file holding this member; null for other origins.</summary>
    public string? BundleName { get; set; }

    /// <summary>The registered path of the bundle file holding this member; null otherwise.</summary>
    public AssetPath? Bundle { get; set; }

    /// <summary>Flags the path, and its bundle's, as changed: the next batch request loads it again.</summary>
    public void Invalidate()
    {
        HasChanged = true;
        if (Bundle != null) Bundle.HasChanged = true;
    }

    public override string ToString() =>
        string.Format("Id : {0} / Path : {1} Origin : {2} / Parent : {3}", Id, Source, Origin, BundleName);
}
