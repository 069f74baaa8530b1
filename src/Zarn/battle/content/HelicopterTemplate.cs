using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>
/// The support unit the arena can place: an attack helicopter of a side hovering at a point, a body and rotor of
/// plain shapes, one hit box on the hit-box layer and a death-camera point below it.
/// </summary>
public static class HelicopterTemplate
{
    public const string Name = "Helicopter";
    public const float HitPoints = 1500f;

    public static readonly Color Body = new(0.22f, 0.26f, 0.2f, 1f);

    /// <summary>A live helicopter of that side at that point; it joins its side's team when it starts.</summary>
    public static SupportUnit Build(TEAM_SIDE side, Vector3 position)
    {
        var root = new GameObject(side + " " + Name);
        root.SetActive(false);
        root.transform.position = position;
        var body = Part(root.transform, "Body", new Vector3(0f, 0f, 0f), new Vector3(1.6f, 1.4f, 3.6f));
        Part(root.transform, "Tail", new Vector3(0f, 0.3f, -3f), new Vector3(0.4f, 0.4f, 2.6f));
        Part(root.transform, "Rotor", new Vector3(0f, 0.9f, 0f), new Vector3(7f, 0.08f, 0.3f));
        var box = body.AddComponent<BoxCollider>();
        body.layer = BattleLayers.Hitboxes;
        var unit = root.AddComponent<SupportUnit>();
        (unit.teamSide, unit.maxHP) = (side, HitPoints);
        unit.hitboxes.Add(box);
        var deathCam = new GameObject("targetTransform").transform;
        deathCam.SetParent(root.transform, false);
        deathCam.localPosition = new Vector3(0f, -1f, 0f);
        unit.targetTransform = deathCam;
        root.SetActive(true);
        return unit;
    }

    private static GameObject Part(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var part = GameObject.CreatePrimitive(PrimitiveType.Cube);
        part.name = name;
        part.transform.SetParent(parent, false);
        part.transform.localPosition = at;
        part.transform.localScale = size;
        part.GetComponent<MeshRenderer>()!.color = Body;
        return part;
    }
}
