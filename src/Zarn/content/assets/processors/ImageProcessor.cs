/*
 * Takes the texture from a file reader or decodes a web request's bytes into one; any other
 * source, null included, fails the call.
 */
using Vexel;

namespace Framework.AssetManagement;

/// <summary>Pictures: a texture made through the engine's texture factory, named after the asset id.</summary>
[FileExtension(".png", ".jpg")]
public sealed class ImageProcessor : IAssetProcessor
{
    public object? Process(string asset, object data)
    {
        Texture2D texture = data switch
        {
            WebRequest request => Decode(asset, request.bytes),
            AssetFileReader reader => reader.Texture,
            _ => throw new InvalidOperationException(),
        };
        texture.name = asset;
        return texture;
    }

    /// <summary>
    /// Rethrows undecodable bytes as InvalidOperationException, the same type an unusable source
    /// gives, keeping the cause as inner exception.
    /// </summary>
    private static Texture2D Decode(string asset, byte[] bytes)
    {
        try
        {
            return Texture2D.Decode(asset, bytes);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidOperationException(null, error);
        }
    }
}
