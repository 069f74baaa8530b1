using QuorData;
using QuorData.Serialization;
using Vexel;

namespace Framework.AssetManagement;

/// <summary>
/// Game data files: decoded as the record list of the data manager that owns the file. Both extensions hold the
/// same encoding. A file that failed to load gives no object; a file no manager owns, or bytes that do not
/// decode, fail the call. The files ship in the clear: there is no decryption step.
/// </summary>
[FileExtension(".qrd", ".protqrd")]
public sealed class DataProcessor : IAssetProcessor
{
    private readonly ProtobufSerializer _serializer = new();
    private readonly Func<string, Type?> _serializedTypeOf;

    /// <summary>A processor asking the game's data broker for each file's record-list type.</summary>
    public DataProcessor()
        : this(static file => GameDataBroker.Instance.GetSerializedTypeByFile(file))
    {
    }

    /// <param name="serializedTypeOf">The record-list type of a data file; null when no manager owns it.</param>
    public DataProcessor(Func<string, Type?> serializedTypeOf) => _serializedTypeOf = serializedTypeOf;

    /// <exception cref="InvalidOperationException">No data manager owns the file.</exception>
    public object? Process(string asset, object data)
    {
        if (ProcessorHelper.HasFailed(data)) return null;
        Type type = _serializedTypeOf(asset)
            ?? throw new InvalidOperationException("No data manager owns the data file " + asset);
        using var stream = new MemoryStream(ProcessorHelper.GetBytes(data), writable: false);
        try
        {
            return _serializer.Deserialize(stream, null, type);
        }
        catch (Exception)
        {
            // The error still leaves the batch; this line says which file broke it.
            EngineConsole.Error(string.Format("Data file {0} could not be decoded", asset));
            throw;
        }
    }
}
