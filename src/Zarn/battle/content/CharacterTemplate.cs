using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>
/// Builds a class's character body from primitives: a capsule body and a head, a "Hitboxes" child with a body
/// capsule and a head sphere tagged "Head" on the hit-box layer, a "WorldMuzzle" with its flash, an animator
/// with the states and parameters the unit drives, and an aim and look-at rig.
/// </summary>
public static class CharacterTemplate
{
    public const string HeadTag = "Head";

    /// <summary>The template, inactive: its copies wake with every reference set.</summary>
    public static GameObject Build(string name, float scale)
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
        var body = spine.gameObject.AddComponent<SkinnedMeshRenderer>();
        body.shape = PrimitiveType.Capsule;
        var headBone = Child(spine, "HeadBone", new Vector3(0f, 0.75f, 0f));
        var head = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        head.transform.SetParent(headBone, false);
        head.transform.localScale = Vector3.one * 0.5f;
        var hand = Child(spine, "RightHand", new Vector3(0.45f, 0.1f, 0.3f));
        animator.SetBoneTransform(HumanBodyBones.RightHand, hand);
        animator.SetBoneTransform(HumanBodyBones.Head, headBone);
        var ik = root.AddComponent<BipedIK>();
        ik.aim.bone = spine;
        ik.lookAt.bone = headBone;
        AddHitboxes(root.transform);
        AddMuzzle(hand);
        var character = root.AddComponent<Character>();
        character.rightHand = hand;
        character.Configure();
        return root;
    }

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
        var muzzle = Child(hand, Character.WorldMuzzleName, new Vector3(0f, 0f, 0.5f));
        var flash = muzzle.gameObject.AddComponent<ParticleSystem>();
        flash.main.startColor = new Color(1f, 0.85f, 0.3f, 0.8f);
        flash.main.loop = false;
        flash.main.startLifetime = 0.05f;
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name).transform;
        child.SetParent(parent, false);
        child.localPosition = localPosition;
        return child;
    }
}
