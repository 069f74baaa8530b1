using Vexel;

namespace Framework.AssetManagement;

/// <summary>Sounds: an audio clip named after the asset id. The file reader cannot make clips.</summary>
[FileExtension(".mp3", ".ogg")]
public sealed class SoundProcessor : IAssetProcessor
{
    public object? Process(string asset, object data)
    {
        AudioClip clip = data switch
        {
            WebRequest { error: null, bytes.Length: > 0 } request => AudioClip.Decode(asset, request.bytes),
            AssetFileReader => throw new NotImplementedException("AssetFileReader does not support AudioClip"),
            _ => throw new InvalidOperationException(),
        };
        clip.name = asset;
        return clip;
    }
}
