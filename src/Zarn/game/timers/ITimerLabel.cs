namespace Zarn.Game;

/// <summary>A text element that shows a timer's time left; the screens' labels implement it.</summary>
public interface ITimerLabel
{
    /// <summary>The element's tag: none, "left", "short", or one or two numbers.</summary>
    string? Tag { get; }

    /// <summary>False once the on-screen object is gone.</summary>
    bool IsAlive { get; }

    /// <summary>Whether the label is on a shown screen now; a hidden one is written once it shows again.</summary>
    bool IsShown => true;

    /// <summary>The last span shown (the element variable "TimeLeft").</summary>
    TimeSpan? TimeLeft { get; set; }

    /// <summary>The text of the screen-script function "GetSuffix", or empty.</summary>
    string GetSuffix();

    /// <summary>Formats the arguments into the text, then translates it.</summary>
    void SetText(string text, params object[] args);
}
