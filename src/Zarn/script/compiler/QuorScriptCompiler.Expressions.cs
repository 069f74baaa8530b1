namespace Framework.QuorScript;

public sealed partial class QuorScriptCompiler
{
    private static readonly HashSet<string> _unaryOperators = ["-", "!"];

    private static readonly Dictionary<string, int> _operatorPriority = new()
    {
        ["."] = 13, ["["] = 13,
        ["++"] = 12, ["--"] = 12,
        ["*"] = 11, ["/"] = 11, ["%"] = 11,
        ["+"] = 10, ["-"] = 10,
        ["<<"] = 9, [">>"] = 9,
        ["<"] = 8, [">"] = 8, ["<="] = 8, [">="] = 8,
        ["=="] = 7, ["!="] = 7,
        ["&"] = 6,
        ["^"] = 5,
        ["|"] = 4,
        ["&&"] = 3,
        ["||"] = 2,
        ["/="] = 1, ["*="] = 1, ["%="] = 1, ["+="] = 1, ["-="] = 1, ["&="] = 1, ["|="] = 1, ["="] = 1,
        ["as"] = 1, ["is"] = 1,
    };

    private static readonly HashSet<string> _affectOperators = ["/=", "*=", "%=", "+=", "-=", "&=", "|=", "="];

    public static Expression ParseExpression(List<Token> tokens, ref int index, ParsingContext context) =>
        ParseExpression(tokens, ref index, context, false)!;

    public static Expression? ParseExpression(
        List<Token> tokens,
        ref int index,
        ParsingContext context,
        bool optionnal,
        bool parseExpressionTerm = true)
    {
        Expression? term = ParseExpressionTerm(tokens, ref index, context, optionnal);
        return term == null ? null : ParseExpression(term, tokens, ref index, 0, parseExpressionTerm, context);
    }

    public static Expression ParseExpression(
        Expression lhs,
        List<Token> tokens,
        ref int index,
        int minPrecedence,
        bool parseExpressionTerm,
        ParsingContext context)
    {
        while (Priority(tokens, index) is { } p && p >= minPrecedence)
        {
            Token op = tokens[index++];
            if (op.value is "++" or "--")
            {
                CheckCanRead(lhs, op);
                lhs = new IncDecExpression(op, lhs, op.value == "++" ? 1 : -1);
            }
            else if (op.value is "." or "[")
            {
                lhs = ParseDereference(lhs, tokens, ref index, op, context);
            }
            else
            {
                if (!parseExpressionTerm)
                {
                    index--;
                    break;
                }
                lhs = ParseInfix(lhs, op, p, tokens, ref index, context);
            }
            lhs.SetDebugInfo(op.line, context);
        }
        if (LookAhead("?", tokens, index)) lhs = ParseTernary(lhs, tokens, ref index, context);
        return lhs;
    }

    private static Expression ParseInfix(Expression lhs, Token op, int p, List<Token> tokens, ref int index,
        ParsingContext context)
    {
        bool affect = _affectOperators.Contains(op.value);
        Expression rhs = ParseExpressionTerm(tokens, ref index, context)!;
        while (Priority(tokens, index) is { } q && (q > p || (affect && q == p)))
        {
            rhs = ParseExpression(rhs, tokens, ref index, q, true, context);
        }
        if (affect)
        {
            CheckCanWrite(lhs, op);
            CheckCanRead(lhs, op);
            CheckCanRead(rhs, op);
            if (op.value == "=") return new Affectation(op, lhs, rhs);
            return new Affectation(op, lhs, new QuorScriptBinaryExpression(op.value[..^1], op, lhs, rhs));
        }
        CheckCanRead(lhs, op);
        CheckCanRead(rhs, op);
        if (op.value == "as") return new AsExpression(lhs, rhs, op);
        return new QuorScriptBinaryExpression(op, lhs, rhs);
    }

    private static Expression ParseTernary(Expression condition, List<Token> tokens, ref int index,
        ParsingContext context)
    {
        Token question = tokens[index++];
        Expression first = ParseExpression(tokens, ref index, context);
        Eat(":", tokens, ref index);
        Expression second = ParseExpression(tokens, ref index, context);
        CheckCanRead(condition, question);
        CheckCanRead(first, question);
        CheckCanRead(second, question);
        var ternary = new TernaryExpression(question, condition, first, second);
        ternary.SetDebugInfo(question.line, context);
        return ternary;
    }

    private static int? Priority(List<Token> tokens, int index)
    {
        if (index >= tokens.Count || tokens[index].type != TokenType.Operator) return null;
        return _operatorPriority.TryGetValue(tokens[index].value, out int p) ? p : null;
    }

    public static List<Expression> ParseParamsList(List<Token> tokens, ref int index, ParsingContext context)
    {
        var list = new List<Expression>();
        Expression? first = ParseExpression(tokens, ref index, context, true);
        if (first == null) return list;
        list.Add(first);
        while (LookAhead(",", tokens, index))
        {
            index++;
            list.Add(ParseExpression(tokens, ref index, context));
        }
        return list;
    }

    public static void CheckCanRead(Expression exp, Token tok)
    {
        if (!exp.CanBeRead) throw new Exception(string.Format("Line {0} - Value cannot be read", tok.line));
    }

    public static void CheckCanWrite(Expression exp, Token tok)
    {
        if (!exp.CanBeAffected) throw new Exception(string.Format("Line {0} - Value cannot be modified", tok.line));
    }

    public static bool IsRuntimeType(Type? type) => StaticAccess.IsRuntimeType(type);
}
