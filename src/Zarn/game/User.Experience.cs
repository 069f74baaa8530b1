using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Battle.Presentation;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Game;

// Experience and the player level.
public sealed partial class User
{
    /// <summary>The window that announces a new player level.</summary>
    public const string LevelUpWindow = "PlayerLevelUp";

    private const string PlayerTable = "player";

    /// <summary>Adds experience, boosted by "increaseXP"; true when at least one level was gained.</summary>
    public bool AddXP(int xpToAdd)
    {
        float boost = GameModificatorManager.Instance.GetValueForModificator("increaseXP");
        if (boost > 0f) xpToAdd = (int)(xpToAdd * boost);
        bool levelGained = false;
        while (xpToAdd >= 1)
        {
            int need = GetRequiredXpForNextLevel() - xp;
            if (need < 0) need = xpToAdd;
            if (xpToAdd < need)
            {
                xp += xpToAdd;
                break;
            }
            xpToAdd -= need;
            if (level >= GetMaxLevel())
            {
                // At the highest level the surplus stays in xp, past the requirement.
                xp += xpToAdd;
                break;
            }
            xp = 0;
            level += 1;
            levelGained = true;
        }
        GameInterface.Instance.RefreshLevelBar();
        if (!levelGained) return false;
        TrackingManager.LogEvent("levelUP", "level", level);
        QueuePopUp("LevelUp");
        return true;
    }

    public int GetRequiredXpForNextLevel() => GetRequiredXpForLevel(level);

    public int GetRequiredXpForLevel(int levelValue) =>
        XpDataManager.Instance?.GetRequiredXpForNextLevel(PlayerTable, levelValue + 1) ?? XpDataManager.MissingTableXp;

    public float GetXpPercentage() => xp / (float)GetRequiredXpForNextLevel();

    /// <summary>The highest player level: the entries of the table "player" less two.</summary>
    public int GetMaxLevel() => (XpDataManager.Instance?.Get(PlayerTable)?.levels?.Count ?? 0) - 2;

    /// <summary>Opens the level-up window over the main menu's pop-up layer, bound to the record.</summary>
    public void DisplayLevelUp() =>
        UIManager.SwitchScreen(LevelUpWindow, HUDManager.mainMenuPopUp1)?.BindData(this);

    private static void QueuePopUp(string id) => PopUpManager.Instance.RegisterNewPopByData(id);
}
