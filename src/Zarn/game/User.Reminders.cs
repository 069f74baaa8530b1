namespace Zarn.Game;

// The two reminders the record leaves as local notifications when the game pauses.
public sealed partial class User
{
    public const string CompleteTraining60 = "completeTraining60";
    public const string CompleteTraining1H = "completeTraining1H";
    public const string ForgetChest60 = "forgetChest60";
    public const string ForgetChest1H = "forgetChest1H";

    /// <summary>Replaces the two reminders to finish the training battles: after the delay in seconds and an
    /// hour later.</summary>
    public void ScheduleCompleteTraining(float delay) => UserReminders.ScheduleCompleteTraining(delay);

    /// <summary>Replaces the two reminders about a chest left locked: after the delay in seconds and an hour
    /// later. Their texts are not translated.</summary>
    public void ForgetToOpenChest(float delay) => UserReminders.ForgetToOpenChest(delay);
}
