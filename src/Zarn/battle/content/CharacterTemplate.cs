using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>
/// Builds a class's character body from primitives: a torso, legs, arms, a head and the weapon held in the right
/// hand, with the class's gear, a "Hitboxes" child with a body capsule and a head sphere tagged "Head" on the
/// hit-box layer, a "WorldMuzzle" at the weapon's tip with its flash, an animator with the states and parameters
/// the unit drives, and an aim and look-at rig. The parts are drawn by one renderer on the spine and one on the
/// head bone, so the look adds no transforms the aim rig has to move.
/// </summary>
public static class CharacterTemplate
{
    public const string HeadTag = "Head";

    /// <summary>The torso's own object: the body that effects shaped by a skinned body follow.</summary>
    public const string TorsoName = "Torso";

    // Where the hand holds the weapon on the spine, and how far ahead of the hand its muzzle is.
    private static readonly Vector3 HandAt = new(0.45f, 0.1f, 0.3f);
    private const float MuzzleAhead = 0.5f;

    /// <summary>The template, inactive, with a rifle and no gear.</summary>
    public static GameObject Build(string name, float scale) => Build(name, scale, UnitLook.Plain);

    /// <summary>The template, inactive, in that look: its copies wake with every reference set.</summary>
    public static GameObject Build(string name, float scale, UnitLook look)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        root.transform.localScale = Vector3.one * scale;
        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle", "");
        animator.AddState(0, Character.ShootStateName, "");
        animator.AddLayer();
        foreach (string parameter in new[] { "X", "Z", "Dance" }) animator.DeclareParameter(parameter);
        var spine = Child(root.transform, "Spine", new Vector3(0f, 1f, 0f));
        var torso = Child(spine, TorsoName, new Vector3(0f, 0.1f, 0f));
        torso.localScale = new Vector3(0.62f, 0.38f, 0.42f);
        torso.gameObject.AddComponent<SkinnedMeshRenderer>().shape = PrimitiveType.Capsule;
        spine.gameObject.AddComponent<ShapeSetRenderer>().parts = BodyParts(look);
        var headBone = Child(spine, "HeadBone", new Vector3(0f, 0.75f, 0f));
        headBone.gameObject.AddComponent<ShapeSetRenderer>().parts = HeadParts(look);
        var hand = Child(spine, "RightHand", HandAt);
        animator.SetBoneTransform(HumanBodyBones.RightHand, hand);
        animator.SetBoneTransform(HumanBodyBones.Head, headBone);
        var ik = root.AddComponent<BipedIK>();
        ik.aim.bone = spine;
        ik.lookAt.bone = headBone;
        AddHitboxes(root.transform);
        AddMuzzle(hand);
        var character = root.AddComponent<Character>();
        character.rightHand = hand;
        (character.outlineCenter, character.outlineSize) = OutlineFit(look, scale);
        character.Configure();
        return root;
    }

    // The plain body's outline: around the torso, legs and head, from the feet to above the head, slimmer than
    // the mover. The weapon and the hands reaching forward to hold it stay outside it.
    private const float PlainReach = 0.45f, PlainBottom = -0.05f, PlainTop = 2.05f, OutlineMargin = 0.08f;
    private static readonly Vector3 SpineAt = new(0f, 1f, 0f), HeadAt = new(0f, 0.75f, 0f);

    /// <summary>
    /// The outline around a body of the look at the scale, in the unit's axes: its centre and the unit capsule's
    /// scale. It holds the plain body and every part of the class's gear seen from the front, the back and either
    /// side, so a bigger body or a shield at the side is not cut by it.
    /// </summary>
    public static (Vector3 Center, Vector3 Size) OutlineFit(UnitLook look, float scale)
    {
        float reach = PlainReach, top = PlainTop;
        foreach (ShapePart part in look.Body) Widen(part, SpineAt, ref reach, ref top);
        foreach (ShapePart part in look.Head) Widen(part, SpineAt + HeadAt, ref reach, ref top);
        float width = 2f * reach * scale;
        return (new Vector3(0f, 0.5f * (top + PlainBottom) * scale, 0f),
            new Vector3(width, 0.5f * (top - PlainBottom) * scale, width));
    }

    // The part's box, turned as it is drawn: its reach from the body's axis on either horizontal and its top.
    private static void Widen(ShapePart part, Vector3 bone, ref float reach, ref float top)
    {
        float tall = part.Shape is PrimitiveType.Capsule or PrimitiveType.Cylinder ? 2f : 1f;
        Vector3 half = 0.5f * new Vector3(part.Size.x, part.Size.y * tall, part.Size.z);
        Vector3 extent = Abs(part.Rotation * new Vector3(half.x, 0f, 0f))
            + Abs(part.Rotation * new Vector3(0f, half.y, 0f)) + Abs(part.Rotation * new Vector3(0f, 0f, half.z));
        Vector3 at = bone + part.Position;
        reach = Math.Max(reach, Math.Max(Math.Abs(at.x) + extent.x, Math.Abs(at.z) + extent.z));
        top = Math.Max(top, at.y + extent.y + OutlineMargin);
    }

    private static Vector3 Abs(Vector3 v) => new(Math.Abs(v.x), Math.Abs(v.y), Math.Abs(v.z));

    private static void AddHitboxes(Transform root)
    {
        var container = Child(root, Character.HitboxesName, Vector3.zero);
        container.gameObject.layer = BattleLayers.Hitboxes;
        var bodyBox = Child(container, "Body", Vector3.zero).gameObject;
        bodyBox.layer = BattleLayers.Hitboxes;
        var capsule = bodyBox.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.85f, 0f);
        capsule.height = 1.7f;
        capsule.radius = 0.45f;
        var headBox = Child(container, HeadTag, new Vector3(0f, 1.75f, 0f)).gameObject;
        headBox.layer = BattleLayers.Hitboxes;
        headBox.tag = HeadTag;
        headBox.AddComponent<SphereCollider>().radius = 0.28f;
    }

    private static void AddMuzzle(Transform hand)
    {
        var muzzle = Child(hand, Character.WorldMuzzleName, new Vector3(0f, 0f, MuzzleAhead));
        var flash = muzzle.gameObject.AddComponent<ParticleSystem>();
        flash.main.startColor = new Color(1f, 0.85f, 0.3f, 0.8f);
        flash.main.loop = false;
        flash.main.startLifetime = 0.05f;
    }

    // Legs and arms in a darker shade of the side's colour than the torso, so the figure reads in flat colour;
    // the weapon, offset by the hand, ends at the muzzle.
    private static List<ShapePart> BodyParts(UnitLook look)
    {
        var parts = new List<ShapePart>
        {
            ShapePart.Tint("Hips", PrimitiveType.Cube, new(0f, -0.3f, 0f), new(0.5f, 0.16f, 0.34f), 0.5f),
            Limb("Leg", new(-0.14f, -0.35f, 0f), new(-0.15f, -0.95f, 0.02f), 0.22f, 0.45f),
            Limb("Leg2", new(0.14f, -0.35f, 0f), new(0.15f, -0.95f, 0.02f), 0.22f, 0.45f),
            Limb("Arm", new(0.3f, 0.4f, 0f), HandAt, 0.16f, 0.6f),
        };
        bool twoHanded = look.Weapon is not (WeaponKind.Pistol or WeaponKind.Baton);
        Vector3 leftHand = twoHanded ? HandAt + new Vector3(-0.1f, -0.03f, 0.22f) : new Vector3(-0.38f, -0.25f, 0.05f);
        parts.Add(Limb("Arm2", new(-0.3f, 0.4f, 0f), leftHand, 0.16f, 0.6f));
        foreach (ShapePart part in UnitLooks.WeaponParts(look.Weapon, MuzzleAhead))
            parts.Add(part with { Position = part.Position + HandAt });
        parts.AddRange(look.Body);
        return parts;
    }

    // A head in the side's colour, a dark visor on its face, then the class's head gear.
    private static List<ShapePart> HeadParts(UnitLook look)
    {
        var parts = new List<ShapePart>
        {
            ShapePart.Tint("Head", PrimitiveType.Sphere, Vector3.zero, new(0.42f, 0.44f, 0.42f)),
            ShapePart.Fixed("Visor", PrimitiveType.Cube, new(0f, 0.03f, 0.17f), new(0.3f, 0.08f, 0.1f),
                new Color(0.08f, 0.09f, 0.12f, 1f)),
        };
        parts.AddRange(look.Head);
        return parts;
    }

    // A box from one point to the other, as thick as given: a dozen triangles where a capsule is hundreds, and its
    // dark edges part it from the torso in flat colour.
    private static ShapePart Limb(string name, Vector3 from, Vector3 to, float thickness, float shade)
    {
        Vector3 along = to - from;
        return ShapePart.Tint(name, PrimitiveType.Cube, (from + to) * 0.5f,
                new Vector3(thickness, along.magnitude, thickness), shade) with
            {
                Rotation = Quaternion.FromToRotation(Vector3.up, along),
            };
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name).transform;
        child.SetParent(parent, false);
        child.localPosition = localPosition;
        return child;
    }
}
