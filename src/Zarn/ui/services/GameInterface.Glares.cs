using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Zarn.UI;

// Decorative effects: the glare flash, the white circle, god rays, gears, the 3D sway and the mystery box flip,
// scene animation triggers by object name, and an element's particle spawner. None carries an id.
public sealed partial class GameInterface
{
    public const string GlareWindow = "Glare";

    public const string ParticleSpawnerWindow = "ParticleSpawner";

    /// <summary>
    /// After delay, places the element's glare (created from the window "Glare" when there is none) at the
    /// offset and starts its animation with the scale and colour; a glare still there starts again.
    /// </summary>
    public void ShowGlare(QRWElement? sender, float delay, float xOffset, float yOffset, float scale, string? color) =>
        _decorations.ShowGlare(sender, delay, xOffset, yOffset, scale, color);

    /// <summary>Endlessly grows the element to twice its size while it fades out, over 1.2 s.</summary>
    public void AnimateWhiteCircle(QRWElement? sender) => _decorations.AnimateWhiteCircle(sender);

    /// <summary>The endless god-ray breath of 4 s: shrinks to 0.8 and turns 30 degrees, then back; it brightens
    /// by 0.2 and dims back within each first 2 s.</summary>
    public void AnimateGodRay(QRWElement? sender) => _decorations.AnimateGodRay(sender);

    /// <summary>One turn about Z every 3 / |speed| seconds, forever, its way by the sign; a speed of 0 does nothing.
    /// </summary>
    public void AnimateGear(QRWElement? sender, float speed) => _decorations.AnimateGear(sender, speed);

    /// <summary>Sways the object 30 degrees about Y and back, 7 s each way, forever.</summary>
    public Sequence? Animate3DObject(GameObject? obj) => _decorations.Animate3DObject(obj);

    /// <summary>Lays the box at −90 degrees about X, then after delay flips it by 450 degrees in 0.7 s to stand
    /// upright.</summary>
    public Sequence? AnimateMysteryBox(GameObject? obj, float delay) => _decorations.AnimateMysteryBox(obj, delay);

    /// <summary>Fires the trigger of the animation controller on the named object or below it.</summary>
    public void SendTrigger(string? item, string value) => _decorations.SendTrigger(item, value);

    /// <summary>Sets the integer of the animation controller on the named object itself; silent otherwise.</summary>
    public void SetAnimInteger(string? item, string integerName, int value) =>
        _decorations.SetAnimInteger(item, integerName, value);

    /// <summary>
    /// The element's particle spawner: the one already below it, unchanged, or a new one of its size from the
    /// window "ParticleSpawner", told its behaviour, colours, destination and image. None for a non-container.
    /// </summary>
    public QRWElement? AddParticles(
        QRWElement? sender, string? color, string? behaviour, string? color2, QRWElement? destination,
        string? imageName) => _decorations.AddParticles(sender, color, behaviour, color2, destination, imageName);

    /// <summary>Destroys the first particle spawner below the element, if any.</summary>
    public void RemoveParticles(QRWElement? sender) => _decorations.RemoveParticles(sender);
}
