using Framework.Core;
using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class Character
{
    /// <summary>Fills the references from the model when a character template is prepared.</summary>
    public void Configure()
    {
        animator = GetComponent<Animator>();
        bipedIk = GetComponent<BipedIK>();
        // Every drawn part of the body, the weapon in its hand included: first person hides them all.
        worldRenderers = Array.FindAll(GetComponentsInChildren<Renderer>(true), r => r is not ParticleSystem);
        TrimNames(transform);
        worldMuzzle = VexelHelper.FindChildRecursively(transform, WorldMuzzleName);
        hitboxesContainer = transform.Find(HitboxesName);
        if (!hitboxesContainer)
            Log.Warning("found no object named Hitboxes, please add/rename");
        else
            hitboxes = hitboxesContainer!.GetComponentsInChildren<Collider>(true);
        if (worldMuzzle) worldMuzzleEmitter = worldMuzzle!.GetComponentInChildren<ParticleSystem>(true);
        if (!humanoid) return;
        ReplaceBone(ref rightHand, HumanBodyBones.RightHand);
        ReplaceBone(ref leftHand, HumanBodyBones.LeftHand);
        ReplaceBone(ref rightFoot, HumanBodyBones.RightFoot);
        ReplaceBone(ref leftFoot, HumanBodyBones.LeftFoot);
    }

    /// <summary>Refreshes a bone reference from the animator; an empty reference stays empty.</summary>
    public void ReplaceBone(ref Transform? _t, HumanBodyBones _b)
    {
        if (!_t || !animator) return;
        _t = animator!.GetBoneTransform(_b);
    }

    private static void TrimNames(Transform root)
    {
        root.gameObject.name = root.gameObject.name.Trim();
        for (int i = 0; i < root.childCount; i++) TrimNames(root.GetChild(i));
    }
}
