/*
 * Schedules local notifications in pairs, one pair for finished training and one for a forgotten
 * chest, where the first goes out after the caller's delay in seconds and the second an hour after
 * that.
 */
using Framework.Localization;
using Zarn.Platform;

namespace Zarn.Game;

/// <summary>The two reminders the record leaves as local notifications when the game pauses.</summary>
internal static class UserReminders
{
    private const double HourSeconds = 3600;
    private const string ForgetChestTitle = "Oops";
    private const string ForgetChestText = "Oops, You forget to unlock a chest before leaving";

    public static void ScheduleCompleteTraining(float delay)
    {
        // Both ids are cancelled before they are sent again, so a second call puts its own times
        // in place of the earlier ones.
        LocalNotificationManager.Cancel(User.CompleteTraining60);
        LocalNotificationManager.Cancel(User.CompleteTraining1H);
        LocalizationManager texts = LocalizationManager.Instance;
        string title = texts.Get("Notification.CompleteTrainingTitle");
        LocalNotificationManager.Send(User.CompleteTraining60, title, texts.Get("Notification.CompleteTrainingText"),
            delay);
        // With a delay of 600 the pair goes out after 600 and 4200 seconds.
        LocalNotificationManager.Send(User.CompleteTraining1H, title,
            texts.Get("Notification.CompleteTrainingText2"), delay + HourSeconds);
    }

    public static void ForgetToOpenChest(float delay)
    {
        LocalNotificationManager.Cancel(User.ForgetChest60);
        LocalNotificationManager.Cancel(User.ForgetChest1H);
        LocalNotificationManager.Send(User.ForgetChest60, ForgetChestTitle, ForgetChestText, delay);
        LocalNotificationManager.Send(User.ForgetChest1H, ForgetChestTitle, ForgetChestText, delay + HourSeconds);
    }
}
