namespace Framework.AssetManagement;

/// <summary>Turns a loaded source (a web request or a file reader) into the object callers receive.</summary>
public interface IAssetProcessor
{
    object? Process(string asset, object data);
}
