using ProtoBuf;

namespace Framework.AssetManagement.Patch;

/// <summary>One content package the device follows, with its installed version and its storage addresses.</summary>
[ProtoContract]
public sealed class PackageInfo
{
    public const string ManifestName = "manifest.patch";
    public const string ManifestBetaName = "manifest_beta.patch";

    private string? _bucketUrl;
    private string? _manifestUrl;
    private string? _manifestBetaUrl;

    /// <summary>An empty package, as the index reader makes it: no addresses until <see cref="Initialize"/>.</summary>
    public PackageInfo()
    {
    }

    /// <exception cref="ArgumentException">The name is not one plain path segment.</exception>
    public PackageInfo(Uri baseBucketUri, string name, PackageType type)
    {
        Name = name;
        Type = type;
        Initialize(baseBucketUri);
    }

    [ProtoMember(1)]
    public string? Name { get; set; }

    /// <summary>The installed version; 0 while nothing of the package is installed.</summary>
    [ProtoMember(2)]
    public int Version { get; set; }

    [ProtoMember(3)]
    public PackageType Type { get; set; }

    /// <summary>True for packages requested on demand; the content index does not store it.</summary>
    public bool IsBaseContent { get; set; }

    /// <summary>The package's folder in the storage, ending in "/"; null before <see cref="Initialize"/>.</summary>
    public string? BucketUrl => _bucketUrl;

    public string? ManifestUrl => _manifestUrl;

    public string? ManifestBetaUrl => _manifestBetaUrl;

    /// <summary>
    /// Points the addresses at the package's folder under <paramref name="baseBucketUrl"/> (which ends in "/").
    /// The name is escaped as one path segment, so it can never reach another folder, host or query.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not one plain path segment.</exception>
    public void Initialize(Uri baseBucketUrl)
    {
        ArgumentNullException.ThrowIfNull(baseBucketUrl);
        if (!PatchPaths.IsValidPackageName(Name))
        {
            throw new ArgumentException($"'{Name}' is not a valid package name.", nameof(baseBucketUrl));
        }
        var bucket = new Uri(baseBucketUrl, Uri.EscapeDataString(Name!) + "/");
        _bucketUrl = bucket.AbsoluteUri;
        _manifestUrl = new Uri(bucket, ManifestName).AbsoluteUri;
        _manifestBetaUrl = new Uri(bucket, ManifestBetaName).AbsoluteUri;
    }

    public override string ToString() => $"{Name} ({Type}, version {Version})";
}
