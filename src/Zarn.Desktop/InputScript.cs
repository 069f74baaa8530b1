using System.Globalization;

namespace Zarn.Desktop;

/// <summary>One line of an input script: at a frame, a tap, a hold or a drag on elements named by path, a line
/// of typed text, or a wait.</summary>
/// <param name="Frame">The frame it plays in, counted from the main menu's opening frame (or a scene's first).</param>
/// <param name="Verb">"tap", "hold", "drag", "type", "wait", "wait-log", "wait-file" or "tap-until".</param>
/// <param name="Paths">A window name, then element ids separated by "/"; two for a drag (from, to) and a
/// "tap-until" (the tapped element, the one awaited); the file of a "wait-file".</param>
/// <param name="Frames">How many frames a hold rests or a drag moves, or a "tap-until" leaves between its taps;
/// 0 for a tap.</param>
/// <param name="Line">The line's number in its file, from 1.</param>
/// <param name="Text">What a "type" line types, or the text a "wait" or a "wait-log" looks for; empty for the
/// others.</param>
public sealed record InputAction(int Frame, string Verb, IReadOnlyList<string> Paths, int Frames, int Line,
    string Text = "");

/// <summary>
/// The input scripts of scripted runs (--input FILE): one action a line, "FRAME tap PATH", "FRAME hold PATH
/// FRAMES", "FRAME drag PATH PATH FRAMES", "FRAME type TEXT" (the rest of the line, then Enter, into the open
/// text entry), "FRAME wait PATH [TEXT]" (the count of frames stops until the element is there and, with a text,
/// a label in it shows that text), "FRAME wait-log TEXT" (stops until a log line holding TEXT was written) or
/// "FRAME wait-file FILE" (stops until the file exists: a test driving other processes says when they are done)
/// or "FRAME tap-until PATH UNTIL EVERY" (stops, tapping PATH then every EVERY frames, until the element UNTIL is
/// shown: a sequence of unknown length tapped through); "#" starts a comment and blank lines are skipped.
/// </summary>
public static class InputScript
{
    public const string Tap = "tap";
    public const string Hold = "hold";
    public const string Drag = "drag";
    public const string Type = "type";
    public const string Wait = "wait";
    public const string WaitLog = "wait-log";
    public const string WaitFile = "wait-file";
    public const string TapUntil = "tap-until";

    /// <summary>The actions in frame order (lines of one frame in file order).</summary>
    /// <exception cref="ArgumentException">A line with a bad frame stamp, verb, path count or frame count.</exception>
    public static IReadOnlyList<InputAction> Parse(IEnumerable<string> lines)
    {
        var actions = new List<InputAction>();
        int number = 0;
        foreach (string raw in lines)
        {
            number++;
            string text = raw.Split('#', 2)[0].Trim();
            if (text.Length > 0) actions.Add(ParseLine(text, number));
        }
        return actions.OrderBy(a => a.Frame).ThenBy(a => a.Line).ToList();
    }

    /// <summary>Reads and parses the file; an unreadable file is an error naming it.</summary>
    public static IReadOnlyList<InputAction> Load(string path)
    {
        try
        {
            return Parse(File.ReadAllLines(path));
        }
        catch (IOException error)
        {
            throw new ArgumentException($"--input cannot read '{path}': {error.Message}");
        }
    }

    private static InputAction ParseLine(string text, int line)
    {
        string[] words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        int frame = Count(words[0], line, "frame stamp", allowZero: true);
        string verb = words.Length > 1 ? words[1] : "";
        if (verb == Type)
        {
            if (words.Length < 3) throw Refused(line, "'type' takes the text to type after it");
            // The text as written, its inner spaces kept.
            string typed = AfterWords(text, 2);
            return new InputAction(frame, verb, [], 0, line, typed);
        }
        if (verb is Wait or WaitLog or WaitFile)
        {
            if (words.Length < 3) throw Refused(line, $"'{verb}' takes what it waits for after it");
            if (verb == WaitFile) return new InputAction(frame, verb, [AfterWords(text, 2)], 0, line);
            if (verb == WaitLog) return new InputAction(frame, verb, [], 0, line, AfterWords(text, 2));
            string shown = AfterWords(text, 3);
            return new InputAction(frame, verb, [words[2]], 0, line, shown);
        }
        (int paths, bool counted) = verb switch
        {
            Tap => (1, false),
            Hold => (1, true),
            Drag => (2, true),
            TapUntil => (2, true),
            _ => throw Refused(line,
                $"unknown action '{verb}' (tap, hold, drag, type, wait, wait-log, wait-file or tap-until)"),
        };
        int expected = 2 + paths + (counted ? 1 : 0);
        if (words.Length != expected) throw Refused(line, $"'{verb}' takes {expected - 2} values after it");
        int frames = counted ? Count(words[^1], line, "frame count", allowZero: false) : 0;
        return new InputAction(frame, verb, words[2..(2 + paths)], frames, line);
    }

    // The line past its first words, its inner spaces kept.
    private static string AfterWords(string text, int words)
    {
        int at = 0;
        for (int word = 0; word < words; word++)
        {
            while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
            while (at < text.Length && !char.IsWhiteSpace(text[at])) at++;
        }
        return text[at..].Trim();
    }

    private static int Count(string text, int line, string what, bool allowZero) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && (allowZero || value > 0)
            ? value
            : throw Refused(line, $"bad {what} '{text}'");

    private static ArgumentException Refused(int line, string why) => new($"--input line {line}: {why}.");
}
