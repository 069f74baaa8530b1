using Zarn.Debug;
using Vexel;

namespace Zarn.Battle;

public sealed partial class AIController
{
    /// <summary>The debug text the last <see cref="DrawEditor"/> wrote; empty when it wrote none.</summary>
    public string debugText { get; private set; } = string.Empty;

    // The history is kept only where cheats are allowed inside the editor; elsewhere no event text is even built.
    private bool DebugEventsOn => allDebugEvents != null && Application.isEditor;

    /// <summary>Appends "minute:second:millisecond text" (local time, no leading zeros) to the history.</summary>
    public void LogDebugEvent(string text)
    {
        if (!DebugEventsOn) return;
        DateTime now = Engine.Current!.Clock.UtcNow.ToLocalTime();
        allDebugEvents!.Add(now.Minute + ":" + now.Second + ":" + now.Millisecond + " " + text);
    }

    /// <summary>
    /// The debug drawing: for a unit no local human steers, with <c>freezeAI</c> off and <c>debugAI</c> on, the mode,
    /// the give-up time, the target, the destination and the movement input; otherwise no text.
    /// </summary>
    public override void DrawEditor()
    {
        var cheats = Options.Cheats;
        if (unit == null || unit.isControlledByHuman || cheats.freezeAI || !cheats.debugAI)
        {
            debugText = string.Empty;
            return;
        }
        stringBuilder.Clear().Add(activeMode.ToString())
            .Add("\ndisengage: ").Add(currentTimeBeforeCancelEngagement, -1)
            .Add("\ntarget: ").Add(targetToShootTransform ? targetToShootTransform!.name : "NONE");
        if (currentDestinationObject) stringBuilder.Add("\ndestination:").Add(currentDestinationObject!.name);
        stringBuilder.Add("\nmov: ").Add(movementDelta.ToString());
        debugText = stringBuilder.ToString();
    }
}
