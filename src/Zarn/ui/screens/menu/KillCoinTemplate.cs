using Vexel;

namespace Zarn.Screens;

/// <summary>The kill coin's model: a flat gold disc made of the engine's cylinder, edge on to the camera.</summary>
public static class KillCoinTemplate
{
    public const string Path = "UI/Models/KillCoin";
    private static readonly Color Gold = new(0.96f, 0.72f, 0.12f, 1f);

    /// <summary>Registers the model with the store.</summary>
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterTemplate(Path, Build);
    }

    // A cylinder is 2 tall along y and 1 wide: turned a quarter about x and flattened, it faces the camera.
    private static GameObject Build()
    {
        var coin = new GameObject("KillCoin");
        GameObject disc = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        disc.name = "Disc";
        disc.transform.SetParent(coin.transform, false);
        disc.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        disc.transform.localScale = new Vector3(0.32f, 0.04f, 0.32f);
        disc.GetComponent<MeshRenderer>()!.color = Gold;
        return coin;
    }
}
