using Zarn.Game;
using Zarn.Platform;

namespace Zarn.App;

/// <summary>The shell's calls into the player record: play days and play time once start-up has ended, play days
/// again on every return from a pause, and the reminders left at a pause.</summary>
public static class PlayerShellCalls
{
    private const int TrainingBattles = 4;

    /// <summary>Once the start-up queue has reached its end.</summary>
    public static void OnStarted()
    {
        if (User.Instance is not { } player) return;
        player.ComputePlayDays();
        player.StartPlayTimeMonitoring();
    }

    /// <summary>At a pause (<paramref name="paused"/> true) and at the return from it.</summary>
    public static void OnPause(bool paused)
    {
        if (User.Instance is not { } player) return;
        if (!paused)
        {
            player.ComputePlayDays();
            return;
        }

        if (player.numberOfPratice <= TrainingBattles) player.ScheduleCompleteTraining(90);
        if (ChestManager.Instance is { } chests && chests.GetNumberOfChest() > 0 && !chests.isCurrentlyOpeningAChest()
            && player.activeBattle == null)
        {
            player.ForgetToOpenChest(1);
        }

        // The pending reminders go to the device as the application leaves.
        LocalNotificationManager.Instance.ScheduleAll();
    }
}
