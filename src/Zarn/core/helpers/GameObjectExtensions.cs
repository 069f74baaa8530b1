using Vexel;

namespace Framework.Core;

public static class GameObjectExtensions
{
    /// <summary>Whether the object and all its ancestors are active.</summary>
    public static bool GetActive(this GameObject go) => go.activeInHierarchy;
}
