/*
 * Selects how an asset's path is checked and its object destroyed.
 */
namespace Framework.AssetManagement;

public enum AssetOrigin
{
    Resources = 0,
    AssetBundle = 1,
    StreamingAssets = 2,
    PersistentDataPath = 3,
}
