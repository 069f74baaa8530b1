using System.Text;

namespace QuorWin;

// Cutting the text into words: a word ends after a run of separators, so punctuation and the spaces after it
// stay with the word before them.
public sealed partial class TextAppearAnimator
{
    private const string Separators = ",\uFF0C;\uFF1B:!\uFF01?\uFF1F.\u2026\u3002 \n\r";

    private void Prepare(string? text)
    {
        _wordIndex = 0;
        if (string.IsNullOrEmpty(text))
        {
            IsDone = true;
            return;
        }
        text = TrimAroundColourTags(text);
        int start = 0;
        for (int p = 1; p < text.Length - 1; p++)
        {
            if (!IsSeparator(text[p]) || IsSeparator(text[p + 1])) continue;
            AddWord(text[start..(p + 1)]);
            start = p + 1;
        }
        AddWord(text[start..]);
        IsDone = false;
    }

    private void AddWord(string word)
    {
        _coloredWords.Add(word);
        _noColorWords.Add(StripMarkup(word));
    }

    private static bool IsSeparator(char c) => Separators.Contains(c);

    // Spaces directly after an opening "[RRGGBB]" and directly before a closing "[-]" would show in the
    // background colour around the tag; they go.
    private static string TrimAroundColourTags(string text)
    {
        var s = new StringBuilder(text);
        int p = 0;
        while (true)
        {
            int open = IndexOf(s, '[', p), close = IndexOf(s, ']', p);
            if (open < 0 || close < 0) break;
            if (close - open == 7)
            {
                while (close + 1 < s.Length && s[close + 1] == ' ') s.Remove(close + 1, 1);
            }
            else if (close - open == 2 && s[open + 1] == '-')
            {
                int removed = 0;
                while (open - 1 - removed >= 0 && s[open - 1 - removed] == ' ') removed++;
                s.Remove(open - removed, removed);
                close -= removed;
            }
            p = close + 1;
        }
        return s.ToString();
    }

    private static string StripMarkup(string word)
    {
        var s = new StringBuilder(word);
        for (int open = IndexOf(s, '[', 0); open >= 0; open = IndexOf(s, '[', open))
        {
            int close = IndexOf(s, ']', open);
            if (close < 0) break;
            s.Remove(open, close - open + 1);
        }
        return s.ToString();
    }

    private static int IndexOf(StringBuilder s, char c, int from)
    {
        for (int i = from; i < s.Length; i++)
        {
            if (s[i] == c) return i;
        }
        return -1;
    }
}
