using Framework.Core;
using Zarn.Battle;

namespace Zarn.Debug;

/// <summary>
/// The automated test player: once a battle runs it hands the player's unit to the computer and, after a set
/// length of game time, ends the battle itself. Acts only while cheats are allowed.
/// </summary>
public sealed class QaBotManager
{
    private int _battles;

    /// <summary>Game seconds of fighting before the bot ends the battle.</summary>
    public float battleSeconds = 30f;

    /// <summary>Whether the bot follows the battles; false while cheats are not allowed.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Starts following the battle manager's states; nothing while cheats are not allowed.</summary>
    public bool Start()
    {
        if (!Options.CheatsAllowed || IsRunning) return IsRunning;
        GameplayManager.onGameStateChanged += OnGameStateChanged;
        return IsRunning = true;
    }

    public void Stop()
    {
        GameplayManager.onGameStateChanged -= OnGameStateChanged;
        IsRunning = false;
    }

    private void OnGameStateChanged(GAMESTATES state)
    {
        if (state != GAMESTATES.BATTLE || GameplayManager.Instance is not { } manager) return;
        // Without a unit yet the toggle has nothing to switch: the flag alone makes the first unit computer-steered.
        if (!manager.isInAutoMode && manager.controlledPlayer) manager.ToggleAutoMode();
        else manager.isInAutoMode = true;
        int battle = ++_battles;
        SystemUpdaterComponent.Instance?.CallDelayed(battleSeconds, () => EndBattle(battle));
    }

    // Only the battle the call was made for ends; a later one has its own call.
    private void EndBattle(int battle)
    {
        if (!IsRunning || battle != _battles) return;
        GameplayManager? manager = GameplayManager.Instance;
        if (manager is { GameState: GAMESTATES.BATTLE }) manager.GameState = GAMESTATES.GAME_OVER;
    }
}
