/*
 * Turns script text into a flat token list in a single forward pass. TokenizeExpression peeks at
 * the next character, picks a branch by it, and the chosen Parse method consumes its characters
 * from the shared reader and appends at most one token. Operators are recognised through a static
 * index built from the operators set, which the constructor makes sure exists before any parsing.
 * Comments and white space yield no token, and tokens carry the line they were read on.
 */
using System.Text;

namespace Framework.QuorScript;

/// <summary>Cuts QuorScript text into tokens. Never fails: unknown characters become one-character tokens.</summary>
public sealed class QuorScriptTokenizer
{
    /// <summary>
    /// Entries must be one or two characters long, since the index keeps only a first character and
    /// a possible second. The comment marks are listed so that ParseOperator can pair them up and
    /// then skip the comment.
    /// </summary>
    public static readonly HashSet<string> operators =
    [
        "(", ")", "{", "}", "[", "]", "+", "-", "*", "=", "==", "!=", "<", ">", ">=", "<=", "/", "+=", "-=", "/=",
        "*=", "&=", "|=", "%", "^", "&&", "||", "&", "|", ",", ";", ".", "?", ":", "++", "--", "//", "/*", "*/",
    ];

    private static Dictionary<char, HashSet<char>>? _operatorsIndex;

    public QuorScriptTokenizer()
    {
        if (_operatorsIndex == null) InitIndex();
    }

    public static IReadOnlyDictionary<char, HashSet<char>> operatorsIndex => _operatorsIndex ?? InitIndex();

    public static Dictionary<char, HashSet<char>> InitIndex()
    {
        var index = new Dictionary<char, HashSet<char>>();
        foreach (string op in operators)
        {
            // The first character becomes a key even when it is not an operator alone: "!" is
            // known only through "!=", yet a lone "!" still comes out as an operator token.
            if (!index.TryGetValue(op[0], out HashSet<char>? next)) index[op[0]] = next = new HashSet<char>();
            if (op.Length == 2) next.Add(op[1]);
        }
        _operatorsIndex = index;
        return index;
    }

    public List<Token> TokenizeExpression(string expr)
    {
        var tokens = new List<Token>();
        var reader = new StringReader(expr);
        int line = 1;
        Dictionary<char, HashSet<char>> index = _operatorsIndex!;
        while (reader.Peek() >= 0)
        {
            char c = (char)reader.Peek();
            // Operators are tested first, so "." starts an operator and ".5" gives "." and then
            // the number "5".
            if (index.ContainsKey(c)) ParseOperator(reader, tokens, ref line);
            else if (c == '\'' || c == '"') ParseString(reader, tokens, line);
            else if (c >= '0' && c <= '9') ParseNumber(reader, tokens, line);
            else if (char.IsLetter(c) || c == '_') ParseLitteral(reader, tokens, line);
            else if (char.IsWhiteSpace(c))
            {
                reader.Read();
                if (c == '\n') line++;
            }
            else
            {
                reader.Read();
                tokens.Add(new Token(c.ToString(), TokenType.Unknown, line));
            }
        }
        return tokens;
    }

    public void ParseOperator(StringReader reader, List<Token> tokens, ref int line)
    {
        char first = (char)reader.Read();
        string text = first.ToString();
        int next = reader.Peek();
        // Takes the longer operator whenever the second character fits, so "+++" becomes "++" and
        // "+".
        if (next >= 0 && _operatorsIndex![first].Contains((char)next)) text += (char)reader.Read();
        // Stops before the newline, leaving it for the main loop to count.
        if (text == "//")
        {
            while (reader.Peek() >= 0 && reader.Peek() != '\n') reader.Read();
            return;
        }
        if (text == "/*")
        {
            SkipBlockComment(reader, ref line);
            return;
        }
        tokens.Add(new Token(text, TokenType.Operator, line));
    }

    public void ParseString(StringReader reader, List<Token> tokens, int line)
    {
        // The opening character decides the closing one, so a double quote may stand unescaped
        // inside single quotes and the other way round.
        int quote = reader.Read();
        var text = new StringBuilder();
        while (reader.Peek() >= 0 && reader.Peek() != quote)
        {
            char c = (char)reader.Read();
            if (c == '\\' && reader.Peek() >= 0)
            {
                char escaped = (char)reader.Read();
                // Only t and n have a special meaning; any other escaped character stands for
                // itself, which is how a quote or a backslash gets into a string.
                c = escaped switch
                {
                    't' => '\t',
                    'n' => '\n',
                    _ => escaped,
                };
            }
            text.Append(c);
        }
        // Text that ends before the closing quote still yields a string token with what was read.
        if (reader.Peek() == quote) reader.Read();
        tokens.Add(new Token(text.ToString(), TokenType.String, line));
    }

    public void ParseNumber(StringReader reader, List<Token> tokens, int line)
    {
        var text = new StringBuilder();
        while (reader.Peek() >= 0)
        {
            // Lower-cases as it collects, so "0xFF" is stored as "0xff" and "10L" as "10l". Hex
            // digits, the point and suffix letters are accepted in any order; the shape of the
            // number is not checked here.
            char c = char.ToLowerInvariant((char)reader.Peek());
            bool numeric = (c >= '0' && c <= '9') || c == '.' || (c >= 'a' && c <= 'f') || c == 'l' || c == 'u' ||
                           c == 'x';
            if (!numeric) break;
            text.Append(c);
            reader.Read();
        }
        tokens.Add(new Token(text.ToString(), TokenType.Number, line));
    }

    public void ParseLitteral(StringReader reader, List<Token> tokens, int line)
    {
        var text = new StringBuilder();
        while (reader.Peek() >= 0 && (char.IsLetterOrDigit((char)reader.Peek()) || reader.Peek() == '_'))
        {
            text.Append((char)reader.Read());
        }
        string word = text.ToString();
        // Matches the whole word and its case: "is" is an operator, while "island" and "True" are
        // ordinary names.
        TokenType type = word switch
        {
            "true" or "false" => TokenType.Boolean,
            "as" or "is" => TokenType.Operator,
            _ => TokenType.Litteral,
        };
        tokens.Add(new Token(word, type, line));
    }

    private static void SkipBlockComment(StringReader reader, ref int line)
    {
        bool star = false;
        while (reader.Peek() >= 0)
        {
            char c = (char)reader.Read();
            if (c == '\n') line++;
            if (star && c == '/') return;
            star = c == '*';
        }
    }
}
