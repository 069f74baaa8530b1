using Zarn.Battle.Combat;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    /// <summary>
    /// Gives the local player control of the unit; nothing unless the battle is still in <c>BATTLE</c>. Least
    /// form: it records the controlled unit; the control issue moves the camera into it and switches its
    /// controller.
    /// </summary>
    public void IncarnateController(Unit unit, bool fromMapView)
    {
        if (GameState != GAMESTATES.BATTLE || !unit) return;
        controlledPlayer = unit;
    }

    /// <summary>
    /// Switches the computer's steering of the player's unit on or off. Least form: the flag; the control issue
    /// swaps the unit's controller.
    /// </summary>
    public void ToggleAutoMode() => isInAutoMode = !isInAutoMode;
}
