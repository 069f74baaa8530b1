/*
 * Adapts a screen element to the label interface of a timer and holds nothing but that element:
 * the time left is stored on the element under the property's name, so a second adapter over the
 * same element reads the same value.
 */
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A label a saved timer writes its time left into, by the label's tag.</summary>
public sealed class TimerLabelElement : ITimerLabel
{
    private readonly QRWElement _label;

    public TimerLabelElement(QRWElement label) => _label = label ?? throw new ArgumentNullException(nameof(label));

    public string? Tag => _label.Tag;

    public bool IsAlive => !_label.IsDestroyed;

    /// <summary>
    /// Without a game object the comparison is null == true, which gives false.
    /// </summary>
    public bool IsShown => _label.UIGameObject?.activeInHierarchy == true;

    public TimeSpan? TimeLeft
    {
        get => _label.Get(nameof(TimeLeft)) as TimeSpan?;
        set => _label.Set(nameof(TimeLeft), value);
    }

    public string GetSuffix() => _label.TryCallFunctionResult(string.Empty, "GetSuffix", []) ?? string.Empty;

    public void SetText(string text, params object[] args) => UIUtils.SetText(_label, text, args);
}
