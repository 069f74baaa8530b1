using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>A state behaviour of an animator: on entering its state, moves a named child under another named
/// child, onto its new parent's origin.</summary>
public sealed class ReparentTransform : StateMachineBehaviour
{
    public string toReparentName = string.Empty;
    public string newParentName = string.Empty;
    public Transform? toReparent;
    public Transform? newParent;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Transform root = animator.transform;
        if (!toReparent) toReparent = VexelHelper.FindChildRecursively(root, toReparentName);
        if (!newParent) newParent = VexelHelper.FindChildRecursively(root, newParentName);
        if (!toReparent) EngineConsole.Error(toReparentName + " not found inside " + animator.gameObject.name);
        if (!newParent) EngineConsole.Error(newParentName + " not found inside " + animator.gameObject.name);
        if (!toReparent || !newParent) return;
        toReparent!.SetParent(newParent, true);
        toReparent.localPosition = Vector3.zero;
        toReparent.localRotation = Quaternion.identity;
    }
}
