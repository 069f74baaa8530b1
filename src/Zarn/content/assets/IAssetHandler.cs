namespace Framework.AssetManagement;

/// <summary>Receives the result of a load batch once the batch has ended.</summary>
public interface IAssetHandler
{
    void InvokeLoadCallback(LoadAssetResult result);
}
