namespace Zarn.App;

/// <summary>Where a text entry is: still shown, confirmed, cancelled, or left without either.</summary>
public enum KeyboardStatus
{
    Visible = 0,
    Done = 1,
    Canceled = 2,
    LostFocus = 3,
}
