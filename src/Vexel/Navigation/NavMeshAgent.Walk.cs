/*
 * Walks the agent corner by corner along _path toward its destination. Update plans again when the
 * engine's NavVersion differs from the one last planned for, then Advance spends the frame's
 * distance from _corner on. Plan comes first because it fills _path and resets _corner.
 */
namespace Vexel;

public sealed partial class NavMeshAgent
{
    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        var from = (NavMeshAgent)source;
        (areaMask, isStopped, speed) = (from.areaMask, from.isStopped, from.speed);
        (stoppingDistance, updatePosition) = (from.stoppingDistance, from.updatePosition);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_destination is not { } target) return;
        if (_pathVersion != Engine.Require().NavVersion && !Plan(target)) return;
        if (isStopped || speed <= 0f || remainingDistance <= stoppingDistance) return;
        Advance(speed * Time.deltaTime);
    }

    private void Advance(float step)
    {
        Vector3 at = nextPosition;
        // Distance left at a corner carries on: step 5 with legs of 3 and 4 ends 2 along the
        // second.
        while (step > 0f && _corner < _path.corners.Count)
        {
            Vector3 corner = _path.corners[_corner];
            float left = Vector3.Distance(at, corner);
            if (left > step)
            {
                at += (corner - at) * (step / left);
                break;
            }
            (at, step) = (corner, step - left);
            _corner++;
        }
        nextPosition = at;
    }

    private bool Plan(Vector3 target)
    {
        // Stored before the search, so a failed plan is not repeated each frame; its emptied path
        // gives Advance nothing to walk.
        _pathVersion = Engine.Require().NavVersion;
        // Corner 0 is the starting position itself.
        _corner = 1;
        if (NavMesh.data is null)
        {
            _path.ClearCorners();
            _path.Add(nextPosition);
            _path.Add(target);
            return true;
        }
        return NavMesh.CalculatePath(nextPosition, target, areaMask, _path);
    }
}
