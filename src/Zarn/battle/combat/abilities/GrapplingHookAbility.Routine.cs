/*
 * Plays out a throw that Use has already aimed: hitPoint, hasHit and chainLine must be set before
 * Grapnel starts. The coroutine stretches the chain toward hitPoint over buildUp seconds, then
 * either ends or drags the unit there. Both endings go through CancelChain, which death and
 * destruction also call.
 */
using System.Collections;
using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class GrapplingHookAbility
{
    /// <summary>The chain's flight, frame by frame with the unit held but for its vertical axis; then, with an
    /// anchor, the pull on physics steps with the unit fully held.</summary>
    private IEnumerator Grapnel(Unit u, float buildUp)
    {
        u.overrideMovementsAxis = new Vector3(0f, 1f, 0f);
        FollowPivot(u);
        float left = buildUp;
        while (true)
        {
            FollowPivot(u);
            // Rises from 0 toward 1 as left runs down: with buildUp 0.125 and left 0.0625 it is
            // 0.5. A zero buildUp would divide zero by zero, so t stays 0 and the loop leaves on
            // its first pass.
            float t = buildUp > 0f ? (left - buildUp) / (0f - buildUp) : 0f;
            SetChainEnd(Vector3.Lerp(ChainStart, hitPoint, t));
            left -= Time.deltaTime;
            if (left <= 0f) break;
            yield return null;
            if (!u) yield break;
        }
        if (!hasHit)
        {
            CancelChain();
            yield break;
        }
        u.overrideMovementsAxis = Vector3.zero;
        // Time allowed for the pull, measured after the flight: 7 m at speed 7 gives 1 s. It ends
        // a pull that an obstacle blocks, and a zero speed skips the pull.
        float pull = movementSpeed > 0f ? Vector3.Distance(hitPoint, u.transform.position) / movementSpeed : 0f;
        float reach = (u.characterController ? u.characterController!.radius : 0f) + 0.1f;
        while (Vector3.Distance(u.transform.position, hitPoint) > reach && pull > 0f)
        {
            yield return new WaitForFixedUpdate();
            if (!u) yield break;
            float step = Time.fixedDeltaTime;
            var next = Vector3.MoveTowards(u.transform.position, hitPoint, movementSpeed * step);
            if (u.characterController) u.collisionFlags = (int)u.characterController!.Move(next - u.transform.position);
            else u.transform.position = next;
            pull -= step;
            FollowPivot(u);
            SetChainEnd(hitPoint);
        }
        CancelChain();
    }

    private Vector3 ChainStart => chainLine ? chainLine!.transform.position : hitPoint;

    private void FollowPivot(Unit u)
    {
        // The chain has no parent, so it must be moved to the pivot by hand.
        if (chainLine) chainLine!.transform.position = Pivot(u).TransformPoint(positionOffset);
    }

    private void SetChainEnd(Vector3 world)
    {
        if (!chainLine) return;
        chainLine!.SetPosition(0, Vector3.zero);
        // The line stores points in its own frame, so the chain must be in place before the world
        // point is converted.
        chainLine.SetPosition(1, chainLine.transform.InverseTransformPoint(world));
    }

    /// <summary>The movement given back, the chain to its pool.</summary>
    private void CancelChain()
    {
        if (unit) unit!.overrideMovementsAxis = Vector3.one;
        ReleaseChain();
        grapnelRoutine = null;
    }
}
