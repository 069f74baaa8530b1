using Online.Relay;
using Vexel;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Content;

/// <summary>
/// Builds a unit's networked object: the capsule mover, the navigation agent, the pivots the unit reads, the
/// armour shell, the outline, the transform synchroniser and the remote-call receiver.
/// </summary>
public static class UnitTemplate
{
    public const string Name = "Unit";

    public static void Build(GameObject go) => Build<Unit>(go);

    /// <summary>The template with a unit of type TUnit.</summary>
    public static void Build<TUnit>(GameObject go)
        where TUnit : Unit
    {
        go.layer = BattleLayers.Units;
        var mover = go.AddComponent<CharacterController>();
        mover.center = new Vector3(0f, 1f, 0f);
        mover.height = 2f;
        mover.radius = 0.5f;
        var nav = go.AddComponent<NavMeshAgent>();
        nav.updatePosition = false;
        nav.enabled = false;
        var head = Pivot(go.transform, "head", new Vector3(0f, 1.575f, 0f));
        var armor = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        armor.name = "armorObject";
        armor.transform.SetParent(go.transform, false);
        armor.transform.localPosition = new Vector3(0f, 1f, 0f);
        armor.transform.localScale = new Vector3(1.6f, 2.4f, 1.6f);
        armor.GetComponent<MeshRenderer>()!.wireframe = true;
        armor.SetActive(false);
        var unit = go.AddComponent<TUnit>();
        unit.nav = nav;
        unit.head = head;
        unit.cameraPivot = Pivot(head, "cameraPivot", Vector3.zero);
        unit.thirdPersonCameraPivot = Pivot(head, "thirdPersonCameraPivot", new Vector3(0.75f, 0.12f, -2.04f));
        unit.ikAimTarget = Pivot(head, "ikAimTarget", new Vector3(0f, 0f, 10f));
        unit.weaponPivot = Pivot(head, "weaponPivot", new Vector3(0.3f, -0.3f, 0.4f)).gameObject;
        unit.characterContainer = Pivot(go.transform, "characterContainer", Vector3.zero);
        unit.aimingTarget = Pivot(go.transform, "aimingTarget", new Vector3(0f, 1.2f, 0f));
        unit.armorObject = armor;
        // Around the body and its arms, not a body and a half wide: the parts are slimmer than the mover.
        go.AddComponent<Outline>().size = new Vector3(0.9f, 1.05f, 0.9f);
        unit.highlightController = go.AddComponent<HighlightController>();
        go.AddComponent<TeamTint>();
        go.AddComponent<RelayTransformView>();
        go.AddComponent<RPCWrapper>();
    }

    private static Transform Pivot(Transform parent, string name, Vector3 localPosition)
    {
        var pivot = new GameObject(name).transform;
        pivot.SetParent(parent, false);
        pivot.localPosition = localPosition;
        return pivot;
    }
}
