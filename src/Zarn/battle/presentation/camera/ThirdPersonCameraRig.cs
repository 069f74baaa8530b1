using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

/// <summary>Follows its unit for the third-person camera: the rig sits on the unit, its head turned like the unit's.
/// </summary>
public sealed class ThirdPersonCameraRig : Behaviour
{
    public Unit? player;
    public Transform? head;
    public Transform? cameraPivot;

    protected override void Start()
    {
        if (cameraPivot && player?.character is { } character)
        {
            cameraPivot!.localPosition = character.thirdPersonCameraPosition;
        }
    }

    protected override void Update()
    {
        // Only the locally steered unit: the rig must not follow a unit another peer steers.
        if (!player || !player!.isControlledByHuman || !player.IsOwnedHere) return;
        transform.position = player.transform.position;
        if (head && player.head) head!.localRotation = player.head!.localRotation;
    }
}
