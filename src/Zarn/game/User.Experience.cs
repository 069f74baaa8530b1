using Framework.UI;
using Zarn.Battle.Presentation;

namespace Zarn.Game;

// Experience and the player level.
public sealed partial class User
{
    /// <summary>The window that announces a new player level.</summary>
    public const string LevelUpWindow = "PlayerLevelUp";

    /// <summary>Adds experience, boosted by "increaseXP"; true when at least one level was gained.</summary>
    public bool AddXP(int xpToAdd) => Experience.AddXP(xpToAdd);

    public int GetRequiredXpForNextLevel() => GetRequiredXpForLevel(level);

    public int GetRequiredXpForLevel(int levelValue) => UserExperience.GetRequiredXpForLevel(levelValue);

    public float GetXpPercentage() => xp / (float)GetRequiredXpForNextLevel();

    /// <summary>The highest player level: the entries of the table "player" less two.</summary>
    public int GetMaxLevel() => UserExperience.GetMaxLevel();

    /// <summary>Opens the level-up window over the main menu's pop-up layer, bound to the record.</summary>
    public void DisplayLevelUp() =>
        UIManager.SwitchScreen(LevelUpWindow, HUDManager.mainMenuPopUp1)?.BindData(this);
}
