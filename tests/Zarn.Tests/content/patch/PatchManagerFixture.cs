/*
 * Gives a test its own patch folders, an in-memory signing key and a patch manager that accepts
 * that key. The constructor stops short of Init, so a test can first write a configuration or an
 * index, or replace the endpoint or key, all of which Init works from. Indexes that the manager
 * passes to its load callback collect in LoadedIndexes.
 */
using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using System.Security.Cryptography;
using QuorData.Serialization;

namespace Zarn.Tests.content.patch;

/// <summary>Patch folders with an asset manager over them and a patch manager ready for <c>Init</c>.</summary>
public sealed class PatchManagerFixture : IDisposable
{
    public const string AppVersion = "1.4.0";
    public const string EnabledConfig = """{ "IsEnabled": true, "Bucket": "zarn-content", "Tick": 45 }""";
    public static readonly string[] Extensions = { ".qrd", ".qrw", ".protqrd", ".protqrw" };

    public PatchManagerFixture(float maximumDeltaSeconds = 1f / 3f)
    {
        Folders = new PatchFolders(maximumDeltaSeconds);
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        Manager = PatchManager.Instantiate();
        Manager.StorageEndpoint = "http://127.0.0.1:9/";
        // Property initializers run before the constructor body, so SigningKey already exists
        // here.
        Manager.ContentPublicKey = ContentSignature.PublicKeyText(SigningKey);
    }

    /// <summary>The key that signs this fixture's packages, made in memory.</summary>
    public ECDsa SigningKey { get; } = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public PatchFolders Folders { get; }

    public PatchManager Manager { get; }

    public List<AssetIndex> LoadedIndexes { get; } = new();

    public string IndexFile => Path.Combine(Folders.ContentPath, PatchManager.IndexFile);

    public void Configure(string text) => Folders.Write("content/Config/patch.config", text);

    public void Init(string appVersion = AppVersion) =>
        Manager.Init(appVersion, LoadedIndexes.Add, Extensions);

    /// <summary>
    /// Puts an index in place for Init to find. The folder is created first because File.Create
    /// makes no missing directories; an existing index is overwritten.
    /// </summary>
    public void WriteIndex(AssetIndex index)
    {
        Directory.CreateDirectory(Folders.ContentPath);
        using var stream = File.Create(IndexFile);
        new ProtobufSerializer().Serialize(stream, index);
    }

    /// <summary>
    /// Deserializes the file anew on each call, so a test sees what was saved and not the manager's
    /// copy in memory.
    /// </summary>
    public AssetIndex ReadIndex()
    {
        using var stream = File.OpenRead(IndexFile);
        return new ProtobufSerializer().Deserialize<AssetIndex>(stream);
    }

    public void Dispose()
    {
        Folders.Dispose();
        SigningKey.Dispose();
    }
}
