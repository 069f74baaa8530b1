using Vexel;
using Zarn.Debug;

namespace Zarn.Battle.Combat;

public sealed partial class Player
{
    /// <summary>The layer of the debug free flight, which collides with nothing.</summary>
    public const int NoclipLayer = 1;

    /// <summary>The unit's movement, or the debug free flight while the local human steers with the cheat on.
    /// </summary>
    public override void HandleMovements(float delta)
    {
        if (isControlledByLocalHuman && Options.Cheats.noclip)
        {
            FlyFreely(delta);
            return;
        }
        base.HandleMovements(delta);
        if (gameObject.layer != layer) gameObject.layer = layer;
    }

    private void FlyFreely(float delta)
    {
        gameObject.layer = NoclipLayer;
        var control = controller!;
        var cheats = Options.Cheats;
        moveInput = Vector3.ClampMagnitude(new Vector3(control.horizontal, moveInput.y, control.vertical), 1f);
        var eye = head ? head! : transform;
        desiredMove = eye.forward * moveInput.z + eye.right * moveInput.x;
        float speed = control.run ? cheats.noclipRunSpeed : cheats.noclipWalkSpeed;
        noclipLerpdSpeed = Mathf.Lerp(noclipLerpdSpeed, speed, cheats.noclipTransitionSpeed * delta);
        moveDir = desiredMove * noclipLerpdSpeed * delta;
        if (characterController) collisionFlags = (int)characterController!.Move(moveDir);
        horizontalMoveDir = Vector2.zero;
        velocity = Vector3.zero;
    }
}
