using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>
/// A weapon's first-person model: a plain gun body and barrel under a "ViewModel" object on the view-model layer,
/// hidden until its unit goes into first person. Only the view-model camera draws that layer, over the world, so
/// the gun is never hidden by a wall it is pushed into.
/// </summary>
public static class WeaponViewModel
{
    public const string Name = "ViewModel";
    public static readonly Color BodyColour = new(0.18f, 0.19f, 0.21f, 1f);
    public static readonly Color BarrelColour = new(0.32f, 0.33f, 0.36f, 1f);

    /// <summary>Builds the model under the weapon's object and makes it the weapon's only view-model part.</summary>
    public static GameObject Attach(Weapon weapon)
    {
        var root = new GameObject(Name) { layer = BattleLayers.ViewModel };
        root.transform.SetParent(weapon.transform, false);
        root.SetActive(false);
        Part(root.transform, "Body", new Vector3(0f, 0f, 0.05f), new Vector3(0.07f, 0.1f, 0.3f), BodyColour);
        Part(root.transform, "Barrel", new Vector3(0f, 0.02f, 0.3f), new Vector3(0.03f, 0.03f, 0.25f), BarrelColour);
        weapon.viewmodelRenderersContainers = [root];
        return root;
    }

    // A box without a collider: the view model must never stop a shot or a body.
    private static void Part(Transform root, string name, Vector3 at, Vector3 size, Color colour)
    {
        var part = new GameObject(name) { layer = BattleLayers.ViewModel };
        part.transform.SetParent(root, false);
        (part.transform.localPosition, part.transform.localScale) = (at, size);
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        (renderer.shape, renderer.color) = (PrimitiveType.Cube, colour);
    }
}
