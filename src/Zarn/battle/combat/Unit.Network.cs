using Online.Relay;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    /// <summary>Behind the armour and hit points: the final velocity and the animator's movement.</summary>
    protected override void WriteState(RelayStream stream)
    {
        base.WriteState(stream);
        stream.SendNext(finalVelocity);
        stream.SendNext(animatorMove);
    }

    /// <summary>A short or non-finite movement state is dropped, after the hit points are read.</summary>
    protected override void ReadState(RelayStream stream)
    {
        base.ReadState(stream);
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
