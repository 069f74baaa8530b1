using Online.Relay;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    /// <summary>Behind the armour and hit points: the final velocity and the animator's movement, in BATTLE and
    /// INTRO only. A short or non-finite movement state is dropped.</summary>
    public override void OnSerializeNetworkView(RelayStream stream, RelayCallInfo info)
    {
        base.OnSerializeNetworkView(stream, info);
        var state = (gameplayManager ?? GameplayManager.Instance)?.GameState;
        if (state is not (GAMESTATES.BATTLE or GAMESTATES.INTRO)) return;
        if (stream.isWriting)
        {
            stream.SendNext(finalVelocity);
            stream.SendNext(animatorMove);
            return;
        }
        if (!stream.TryReceive(out Vexel.Vector3 velocityRead) | !stream.TryReceive(out Vexel.Vector3 moveRead)) return;
        if (!Finite(velocityRead) || !Finite(moveRead)) return;
        finalVelocity = velocityRead;
        animatorMove = moveRead;
        if (IsOwnedHere || character?.animator is not { } animator) return;
        animator.SetFloat("X", animatorMove.x);
        animator.SetFloat("Z", animatorMove.z);
    }

    private static bool Finite(Vexel.Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);
}
