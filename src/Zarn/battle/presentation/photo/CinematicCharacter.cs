using Vexel;
using Vexel.Tweening;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>A unit model placed in a cinematic's scene, in its slot, with the object its head and arms aim at
/// (none when the model has no full-body aiming rig: such a character ignores look moves).</summary>
public sealed class CinematicCharacter
{
    /// <summary>Angle from the camera past which a look turns the whole body first, degrees.</summary>
    public const float TurnBodyDegrees = 30f;

    public Character? character;
    public Transform? IkTarget;
    public string id = string.Empty;
    public int index;
    public PhotoModeRig? rig;

    /// <summary>Looks at the camera pivot and records the move on the frame at the fraction.</summary>
    public void LookAtCamera(float percentage)
    {
        if (rig is null) return;
        Vector3 pivot = rig.cameraPivot.position;
        LookAtPosition(pivot);
        rig.currentCinematic.AddAnimationOnFrame(percentage, rig, index, "look", pivot, string.Empty);
    }

    /// <summary>Turns the body when the camera is 30° or more off its facing, then moves the look target to the
    /// camera pivot.</summary>
    public void LookAtPosition(Vector3 position)
    {
        if (character is null || rig is null) return;
        Vector3 facing = Flat(character.transform.forward);
        Vector3 toCamera = Flat(rig.cameraPivot.position - character.transform.position);
        if (Vector3.Angle(facing, toCamera) >= TurnBodyDegrees) RotateBody(position);
        MoveIKTarget(rig.cameraPivot.position);
    }

    /// <summary>Turns the character to face the position, keeping only its yaw.</summary>
    public void RotateBody(Vector3 position)
    {
        if (character is null) return;
        Vector3 direction = Flat(position - character.transform.position);
        if (direction.sqrMagnitude == 0f) return;
        float yaw = MathF.Atan2(direction.x, direction.z) * Mathf.Rad2Deg;
        character.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>Moves the look target there over 1 s; nothing without one.</summary>
    public void MoveIKTarget(Vector3 position)
    {
        if (IkTarget is { } target) target.TweenPosition(position, 1f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
