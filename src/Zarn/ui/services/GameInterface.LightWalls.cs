using QuorWin;
using Vexel;

namespace Zarn.UI;

// Effects broadcast to every registered light wall of the menus; the walls' own scripts draw them.
public sealed partial class GameInterface
{
    /// <summary>The registered light walls, created on the first registration.</summary>
    public List<QRWElement?>? lightWalls => _lightWalls.Walls;

    /// <summary>Adds the wall once.</summary>
    public void RegisterLightWall(QRWElement? element) => _lightWalls.RegisterLightWall(element);

    /// <summary>Plays the named sequence on every live wall that is visible.</summary>
    public void LightSequence(string sequence) => _lightWalls.LightSequence(sequence);

    /// <summary>Pulses every active wall at the element's world position.</summary>
    public void LightWallPulseOn(QRWElement? element) => _lightWalls.LightWallPulseOn(element);

    /// <summary>An explosion at the element after delay seconds, sent only if the element still lives then.</summary>
    public void LightWallExplodeOn(QRWElement? element, float delay, string color1, string color2) =>
        _lightWalls.LightWallExplodeOn(element, delay, color1, color2);

    /// <summary>An explosion at a world position after delay seconds.</summary>
    public void LightWallExplodeOn(Vector3 elementPosition, float delay, string color1, string color2) =>
        _lightWalls.LightWallExplodeOn(elementPosition, delay, color1, color2);

    /// <summary>Lights the element's row after delay seconds; a delay of 0 means the next frame.</summary>
    public void LightRowOn(QRWElement? element, float delay, string color1, string color2) =>
        _lightWalls.LightRowOn(element, delay, color1, color2);

    /// <summary>Lights the element's column after delay seconds; a delay of 0 means the next frame.</summary>
    public void LightColumnOn(QRWElement? element, float delay, string color1, string color2) =>
        _lightWalls.LightColumnOn(element, delay, color1, color2);

    /// <summary>Drops, last first, every wall that is none or destroyed.</summary>
    public void ClearDeadLightWall() => _lightWalls.ClearDeadLightWall();

    /// <summary>Asks the main menu to blink the colour for duration seconds.</summary>
    public void FlashScreen(Color color, float duration) => _lightWalls.FlashScreen(color, duration);
}
