using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The chest wipe of the debug menu and of the chest cheat window.</summary>
public static class DebugMenuChests
{
    /// <summary>
    /// The chest cycle starts over and every chest goes. The map is emptied without its change event, so the chest
    /// slots keep showing the old chests until they are drawn again.
    /// </summary>
    public static void Clear()
    {
        if (ChestManager.Instance is not { } chests) return;
        chests.chestCycleIndex = 0;
        chests.allChests?.Clear();
    }
}
