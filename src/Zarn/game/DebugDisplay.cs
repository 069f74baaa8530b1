using QuorData;
using Zarn.Battle.Presentation;

namespace Zarn.Game;

/// <summary>Where the player's debug options show: the battle HUD's debug object and the log viewer.</summary>
internal static class DebugDisplay
{
    public static void Apply(bool on)
    {
        if (HUDManager.Instance?.debugManager is { } debug) debug.SetActive(on);
        ModelShell.ForceErrorDisplay(on);
    }
}
