using Zarn.Tests.online;
using Framework.AssetManagement.Patch;
using Online;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.content.patch;

/// <summary>
/// A patch manager on a loopback bucket and the backend stand-in's file storage (online switch on, a player logged
/// in), with its version provider and a tracking recorder; packages are published signed by the fixture's key.
/// Users join the console collection.
/// </summary>
public sealed class PackageUpdateFixture : IDisposable
{
    public const string Package = "cards";
    public const string Bucket = "zarn-content";

    /// <param name="seedFolder">A readable seed of the stand-in, whose version files the bucket's packages meet.</param>
    public PackageUpdateFixture(string? seedFolder = null)
    {
        BucketFolder = Path.Combine(Patch.Folders.Root, "bucket");
        Directory.CreateDirectory(BucketFolder);
        Server.ServeFolder(BucketFolder);
        Manager.StorageEndpoint = Server.Url("/");
        Patch.Configure($$"""{ "IsEnabled": true, "Bucket": "{{Bucket}}", "Tick": 45 }""");
        Files = new StandInFiles(seedFolder);
        Files.LogIn("player");
        Manager.VersionProvider = new PatchVersionProvider();
        Manager.Tracking = (name, map) => Events.Add((name, new Dictionary<string, object?>(map)));
    }

    public PatchManagerFixture Patch { get; } = new(maximumDeltaSeconds: 10f);

    public LoopbackHttpServer Server { get; } = new(maxRequests: 64);

    public PatchManager Manager => Patch.Manager;

    public string BucketFolder { get; }

    /// <summary>The stand-in whose shared files hold the version files.</summary>
    public StandInFiles Files { get; }

    public List<(string Name, Dictionary<string, object?> Properties)> Events { get; } = new();

    public string PackageFolder(string package = Package) =>
        Path.Combine(BucketFolder, Bucket, Application.platform.ToString(), package);

    /// <summary>Starts the manager and indexes the package (nothing installed).</summary>
    public void Init(string package = Package)
    {
        Patch.Init();
        Manager.AddPackage(package, PackageType.Content, false);
    }

    /// <summary>Writes the package's version file as a shared file of the stand-in.</summary>
    public void PublishVersion(string text, string package = Package) =>
        Files.PutShared(PatchVersionProvider.VersionFileName(package), System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Publishes a signed version of the package with these files (relative path to bytes).</summary>
    public string Publish(int version, IReadOnlyDictionary<string, byte[]> files, string package = Package,
        string channel = PatchManifest.ReleaseChannel, bool withVersionFile = true)
    {
        string manifest = SignedPackageBucket.Publish(Patch.Folders.Root, PackageFolder(package), version, files,
            Patch.SigningKey, channel);
        if (withVersionFile) PublishVersion(version.ToString(System.Globalization.CultureInfo.InvariantCulture), package);
        return manifest;
    }

    /// <summary>Opens an update and steps until it closed.</summary>
    public void RunUpdate()
    {
        Manager.BeginUpdate();
        Patch.Folders.Host.StepUntil(() => !Manager.IsPatching, "the update to close");
    }

    /// <summary>Every file under the content folder but the index, relative, sorted.</summary>
    public string[] ContentFiles() => Directory.GetFiles(Patch.Folders.ContentPath, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(Patch.Folders.ContentPath, f).Replace('\\', '/'))
        .Where(f => f != PatchManager.IndexFile).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        Files.Dispose();
        Server.Dispose();
        Patch.Dispose();
    }
}
