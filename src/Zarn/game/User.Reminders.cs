using Framework.Localization;
using Zarn.Platform;

namespace Zarn.Game;

// The two reminders the record leaves as local notifications when the game pauses.
public sealed partial class User
{
    public const string CompleteTraining60 = "completeTraining60";
    public const string CompleteTraining1H = "completeTraining1H";
    public const string ForgetChest60 = "forgetChest60";
    public const string ForgetChest1H = "forgetChest1H";
    private const double HourSeconds = 3600;
    private const string ForgetChestTitle = "Oops";
    private const string ForgetChestText = "Oops, You forget to unlock a chest before leaving";

    /// <summary>Replaces the two reminders to finish the training battles: after the delay in seconds and an
    /// hour later.</summary>
    public void ScheduleCompleteTraining(float delay)
    {
        LocalNotificationManager.Cancel(CompleteTraining60);
        LocalNotificationManager.Cancel(CompleteTraining1H);
        LocalizationManager texts = LocalizationManager.Instance;
        string title = texts.Get("Notification.CompleteTrainingTitle");
        LocalNotificationManager.Send(CompleteTraining60, title, texts.Get("Notification.CompleteTrainingText"), delay);
        LocalNotificationManager.Send(CompleteTraining1H, title, texts.Get("Notification.CompleteTrainingText2"),
            delay + HourSeconds);
    }

    /// <summary>Replaces the two reminders about a chest left locked: after the delay in seconds and an hour
    /// later. Their texts are not translated.</summary>
    public void ForgetToOpenChest(float delay)
    {
        LocalNotificationManager.Cancel(ForgetChest60);
        LocalNotificationManager.Cancel(ForgetChest1H);
        LocalNotificationManager.Send(ForgetChest60, ForgetChestTitle, ForgetChestText, delay);
        LocalNotificationManager.Send(ForgetChest1H, ForgetChestTitle, ForgetChestText, delay + HourSeconds);
    }
}
