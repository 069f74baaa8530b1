using Framework.Core;
using Zarn.Battle;

namespace Zarn.Desktop;

/// <summary>
/// Collects the heap once a battle has been taken down and the menu is back: the battle's objects die together
/// and would otherwise linger in the oldest generation into the next battle, where their collection would land
/// mid-fight. One blocking collection on the frame after the reset, hidden by the menu's return, instead.
/// </summary>
public static class BetweenBattlesCollection
{
    /// <summary>The trace's category; its line reads "after battle N: B bytes live".</summary>
    public const string LogId = "Memory";

    // The reset's destructions take effect at the end of its frame; the collection runs after them.
    private const int FramesAfterReset = 2;

    private static bool _battlePlayed;
    private static int _collected;

    public static void Attach() => GameplayManager.onGameStateChanged += OnGameStateChanged;

    private static void OnGameStateChanged(GAMESTATES state)
    {
        switch (state)
        {
            case GAMESTATES.BATTLE:
                _battlePlayed = true;
                break;
            case GAMESTATES.LEVEL_IS_LOADED when _battlePlayed:
                _battlePlayed = false;
                SystemUpdater.Component?.CallDelayedFrames(FramesAfterReset, Collect);
                break;
        }
    }

    // What is left after a full collection is what the game keeps between battles, whatever the pace of the
    // battle before it: the figure a leak shows in, where an average over a battle's frames also counts its
    // garbage not yet collected.
    private static void Collect()
    {
        VexelHelper.GC();
        _collected++;
        Log.TraceCategory(LogId, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"after battle {_collected}: {GC.GetTotalMemory(false)} bytes live"));
    }
}
