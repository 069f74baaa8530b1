using QuorData.Serialization;

namespace Framework.AssetManagement;

/// <summary>
/// Window layout files: decoded as a list of window models, which are registered with the window manager under
/// the asset id and returned (the cache keeps the list, so a cached load registers nothing again). A file that
/// failed to load gives no object; bytes that do not decode fail the call and register nothing. The files ship
/// in the clear: there is no decryption step.
/// </summary>
[FileExtension(".qrw", ".protqrw")]
public sealed class GUIProcessor : IAssetProcessor
{
    private readonly ProtobufSerializer _serializer = new();

    /// <exception cref="InvalidOperationException">There is no window manager to register with.</exception>
    /// <exception cref="InvalidCastException">The file decodes to something other than a window list.</exception>
    public object? Process(string asset, object data)
    {
        if (ProcessorHelper.HasFailed(data)) return null;
        var windows = WindowLayoutRegistry.Current
            ?? throw new InvalidOperationException("No window manager to register the layout " + asset + " with");
        using var stream = new MemoryStream(ProcessorHelper.GetBytes(data), writable: false);
        object? decoded = _serializer.Deserialize(stream, null, windows.LayoutListType);
        if (decoded == null || !windows.LayoutListType.IsInstanceOfType(decoded))
            throw new InvalidCastException("The layout " + asset + " holds no list of window models");
        windows.RegisterLayouts(decoded, asset);
        return decoded;
    }
}
