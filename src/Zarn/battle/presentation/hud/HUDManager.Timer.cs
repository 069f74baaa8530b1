namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>
    /// The clock label from the time left until the battle's end date, with the last-minute prompts: the sound
    /// "OneMinuteLeft" at 2:00 and 1:00, the big "60" at 1:00, and the big 30, 10 (with "CountDown"), 9 … 0
    /// with the clock's pulse. Nothing without a clock label.
    /// </summary>
    public void RefreshTimerUI() => _clock.RefreshTimerUI();

    /// <summary>The clock's pulse: it swells and flashes red, then takes back its colour of the moment.</summary>
    public void PunchTimer() => _clock.PunchTimer();

    // The battle's sounds of the HUD's prompts and markers, played through the battle's stage.
    internal void PlaySound(string soundId)
    {
        if (gameplayManager) gameplayManager!.stage.PlaySound(soundId);
    }
}
