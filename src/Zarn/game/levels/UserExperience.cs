/*
 * Spends an experience gain level by level against the player table, writing xp and level straight
 * to the given user record, then refreshes the level bar and announces any level gained.
 */
using QuorData;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Game;

/// <summary>The player's experience and level: gains, boosted and capped, and the pop-up a new level queues.
/// </summary>
internal sealed class UserExperience
{
    private const string PlayerTable = "player";

    private readonly User _user;

    public UserExperience(User user) => _user = user;

    public bool AddXP(int xpToAdd)
    {
        float boost = GameModificatorManager.Instance.GetValueForModificator("increaseXP");
        // No active modifier reads as 0 and leaves the gain unchanged; the cast drops fractions,
        // so 15 at 1.5 becomes 22.
        if (boost > 0f) xpToAdd = (int)(xpToAdd * boost);
        bool levelGained = false;
        while (xpToAdd >= 1)
        {
            int need = GetRequiredXpForLevel(_user.level) - _user.xp;
            if (need < 0) need = xpToAdd;
            if (xpToAdd < need)
            {
                _user.xp += xpToAdd;
                break;
            }
            // With 80 of 100 xp, a gain of 50 spends 20 here and carries 30 into the next level.
            xpToAdd -= need;
            if (_user.level >= GetMaxLevel())
            {
                // At the highest level the surplus stays in xp, past the requirement.
                _user.xp += xpToAdd;
                break;
            }
            _user.xp = 0;
            _user.level += 1;
            levelGained = true;
        }
        GameInterface.Instance.RefreshLevelBar();
        if (!levelGained) return false;
        // Reached once per call, so crossing several levels logs one event, with the final level,
        // and queues one pop-up.
        TrackingManager.LogEvent("levelUP", "level", _user.level);
        PopUpManager.Instance.RegisterNewPopByData("LevelUp");
        return true;
    }

    public static int GetRequiredXpForLevel(int levelValue) =>
        XpDataManager.Instance?.GetRequiredXpForNextLevel(PlayerTable, levelValue + 1) ?? XpDataManager.MissingTableXp;

    /// <summary>
    /// Twelve entries give 10; a missing table gives -2, so AddXP raises no level from 0 up.
    /// </summary>
    public static int GetMaxLevel() => (XpDataManager.Instance?.Get(PlayerTable)?.levels?.Count ?? 0) - 2;
}
