using Vexel;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The controller of the unit the local human steers: each frame it copies the virtual input layer's axes and
/// buttons into the controller's inputs, with the look scaled by the zoom and the player's own look settings, read
/// afresh every frame so an options change shows on the next one.
/// </summary>
public sealed class HumanController : Controller
{
    /// <summary>The field of view at which the look turns at its set speed.</summary>
    public const float ReferenceFieldOfView = 55f;

    public float fovRatio = 1f;
    public User? user;

    public override void Start() => user = User.Instance;

    public override void Step()
    {
        base.Step();
        horizontal = VirtualInput.GetAxis("Horizontal");
        vertical = VirtualInput.GetAxis("Vertical");
        User? player = User.Instance;
        float pitchSign = player is { invertYAxis: true } ? -1f : 1f;
        float lookSensitivity = player?.customXSensitivity ?? 1f;
        Camera? camera = Camera.main;
        fovRatio = (camera ? camera!.fieldOfView : ReferenceFieldOfView) / ReferenceFieldOfView;
        yRot = VirtualInput.GetAxis("Mouse X") * YSensitivity * fovRatio * lookSensitivity;
        xRot = fovRatio * (pitchSign * VirtualInput.GetAxis("Mouse Y") * XSensitivity) * lookSensitivity;
        fire = VirtualInput.GetButton("Fire");
        if (Options.Cheats.noclip) run = VirtualInput.GetButton("Run");
        reload = VirtualInput.GetButton("Reload");
        touching = VirtualInput.GetButton("Smoothing");
        useAbility = VirtualInput.GetButtonDown("UseAbility");
    }
}
