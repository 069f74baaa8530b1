namespace Framework.QuorScript;

public enum TokenType
{
    Operator = 0,
    Litteral = 1,
    String = 2,
    Number = 3,
    Boolean = 4,
    Unknown = 5,
}

/// <summary>One token of a script text with the line it starts on (from 1).</summary>
public sealed class Token(string value, TokenType type, int line)
{
    public readonly string value = value;
    public readonly TokenType type = type;
    public readonly int line = line;

    public override string ToString() => string.Format("[Token {0}  {1}  {2}]", type, value, line);
}
