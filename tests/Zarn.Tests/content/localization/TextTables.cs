/*
 * Supplies the localization tests with table files kept in memory. Tests add files through With or
 * WithBytes, then Provider returns a configured provider that loads through Read, which also notes
 * each path.
 */
using Framework.Data;
using Framework.Localization;
using QuorData.Serialization;

namespace Zarn.Tests.content.localization;

/// <summary>Text tables held in memory as the asset manager would hand over their bytes.</summary>
internal sealed class TextTables
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <summary>
    /// Holds the requested paths in order, including those that had no file.
    /// </summary>
    public List<string> Reads { get; } = new();

    /// <summary>
    /// Serializes a list with one record, the shape a real table has to decode to. A repeated key
    /// throws in ToDictionary, and a repeated path replaces the earlier file.
    /// </summary>
    public TextTables With(string path, params (string Key, string Text)[] entries)
    {
        var record = new LocalizedStringDataOptimized { ID = "T", Values = entries.ToDictionary(e =>
            e.Key, e => e.Text) };
        using var stream = new MemoryStream();
        new ProtobufSerializer().Serialize(stream, new List<LocalizedStringDataOptimized> { record });
        _files[path] = stream.ToArray();
        return this;
    }

    public TextTables WithBytes(string path, byte[] bytes)
    {
        _files[path] = bytes;
        return this;
    }

    /// <summary>
    /// Returns null for an unknown path, which is how a missing file looks to the provider.
    /// </summary>
    public byte[]? Read(string path)
    {
        Reads.Add(path);
        return _files.GetValueOrDefault(path);
    }

    public LocalizationProviderOptimized Provider(params string[] configuredFiles)
    {
        var provider = new LocalizationProviderOptimized(Read);
        provider.Init(new[]
        {
            new Framework.Core.QrdBinding
            {
                StorageClass = QuorData.DataManagerRegistry.LocalizationBindingClass, Files = configuredFiles.ToList(),
            },
        });
        return provider;
    }
}
