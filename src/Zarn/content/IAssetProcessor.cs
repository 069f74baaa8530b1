namespace Framework.AssetManagement;

/// <summary>Turns an asset's raw bytes into the object the game uses, for the extensions it is filed under.</summary>
public interface IAssetProcessor
{
    object? Process(string asset, byte[] data);
}
