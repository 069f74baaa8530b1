using Zarn.Battle;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.App;

/// <summary>The shell's calls into the player record: play days and play time once start-up has ended, play days
/// again on every return from a pause, the reminders and the battle drop left at a pause, and the reminders taken
/// back on return.</summary>
public static class PlayerShellCalls
{
    private const int TrainingBattles = 4;

    /// <summary>The reminders a return from a pause takes back by name, before every other one goes.</summary>
    public static readonly string[] ReturnCancelledReminders =
        [User.CompleteTraining60, User.CompleteTraining1H, User.ForgetChest60, User.ForgetChest1H];

    /// <summary>Once the start-up's "GameSystem" task has run.</summary>
    public static void OnStarted()
    {
        if (User.Instance is not { } player) return;
        player.StartPlayTimeMonitoring();
        player.ComputePlayDays();
        Kruv.SpecialOfferManager.Instance.CheckIfNeedToAddDailyDeals();
    }

    /// <summary>At a pause (<paramref name="paused"/> true) and at the return from it.</summary>
    public static void OnPause(bool paused)
    {
        if (User.Instance is not { } player) return;
        if (paused) OnLeaving(player);
        else OnReturning(player);
    }

    private static void OnLeaving(User player)
    {
        if (player.numberOfPratice <= TrainingBattles) player.ScheduleCompleteTraining(90);
        if (ChestManager.Instance is { } chests && chests.GetNumberOfChest() > 0
            && chests.GetChestCurrentlyOpening() == null && player.activeBattle == null)
        {
            player.ForgetToOpenChest(1);
        }
        if (player.activeBattle is { } battle)
        {
            TrackingManager.LogEvent("GameDrop", "type", "battle", "battleType", battle.data?.type.ToString(),
                "battleState", GameplayManager.Instance?.GameState.ToString());
        }
        // The pending reminders go to the device as the application leaves.
        LocalNotificationManager.Instance.SchedulePendingNotifications();
        TrackingManager.EndSession();
    }

    private static void OnReturning(User player)
    {
        player.ComputePlayDays();
        foreach (string id in ReturnCancelledReminders) LocalNotificationManager.Cancel(id);
        LocalNotificationManager.Instance.CancelAll();
        LocalNotificationManager.Instance.ClearBadges();
    }
}
