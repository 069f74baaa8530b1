/*
 * Parses expressions by precedence climbing. ParseExpression reads a first term, then loops over
 * the operators after it: postfix ones wrap the left side, infix ones go to ParseInfix, which
 * calls back into the loop when a tighter operator follows its right operand. A "?" after the loop
 * starts a ternary. The shared context.Nesting counter is raised around recursion and lowered in
 * finally blocks, and operands are checked for reading or writing before a node is built.
 */
namespace Framework.QuorScript;

public sealed partial class QuorScriptCompiler
{
    private static readonly HashSet<string> _unaryOperators = ["-", "!"];

    /// <summary>
    /// A higher number binds tighter. "as" and "is" rank with the assignments, so "a == b as T"
    /// groups as (a == b) as T, while "a = b as T" assigns the cast value.
    /// </summary>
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

    // A type name is only a target of member access, a cast or "is"/"as": as a value it would hand scripts a
    // type descriptor, the start of every reflective road.
    private static Expression NotTypeName(Expression expression, List<Token> tokens, int index)
    {
        if (expression is not TerminalExpression { Value: Type }) return expression;
        throw new CompilationException(LineAt(tokens, index - 1), "A type name is not a value");
    }

    /// <summary>
    /// With optionnal set, a missing first term gives null instead of an expression. With
    /// parseExpressionTerm false, only postfix operators are taken after the first term and an
    /// infix one is left for the caller.
    /// </summary>
    public static Expression? ParseExpression(
        List<Token> tokens,
        ref int index,
        ParsingContext context,
        bool optionnal,
        bool parseExpressionTerm = true)
    {
        Expression? term = ParseExpressionTerm(tokens, ref index, context, optionnal);
        if (term == null) return null;
        // The test is on the finished expression: a lone T throws, while "x as T" passes because
        // the whole is an AsExpression.
        return NotTypeName(ParseExpression(term, tokens, ref index, 0, parseExpressionTerm, context), tokens, index);
    }

    /// <summary>
    /// Takes operators of at least minPrecedence. For "a - b * c - d", "-" (10) reads b, sees "*"
    /// (11) and recurses for b * c; the second "-" is too weak for that call, so it returns and the
    /// outer loop builds (a - (b * c)) - d.
    /// </summary>
    public static Expression ParseExpression(
        Expression lhs,
        List<Token> tokens,
        ref int index,
        int minPrecedence,
        bool parseExpressionTerm,
        ParsingContext context)
    {
        // Links in the current postfix chain; with a limit of 3, the fourth link throws.
        int postfix = 0;
        // Priority is null at the end of the tokens and for anything outside the table, which ends
        // the loop.
        while (Priority(tokens, index) is { } p && p >= minPrecedence)
        {
            Token op = tokens[index++];
            // A chain of member accesses evaluates recursively, one frame per link: it is held to the nesting limit.
            if (op.value is "++" or "--" or "." or "[" && ++postfix > ScriptCompilerSettings.Limits.MaxNestingDepth)
            {
                throw new CompilationException(op.line, string.Format("Nesting deeper than {0} levels",
                    ScriptCompilerSettings.Limits.MaxNestingDepth));
            }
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
                    // The operator was already consumed, so index steps back for the caller to see
                    // it.
                    index--;
                    break;
                }
                lhs = ParseInfix(lhs, op, p, tokens, ref index, context);
                // An infix operator ends the chain, so the count starts again.
                postfix = 0;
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
        EnterNesting(op, context);
        try
        {
            // Equal priority does not recurse, so "a - b - c" groups from the left. Assignments do
            // recurse on equality, so "a = b = c" stores c in b first.
            while (Priority(tokens, index) is { } q && (q > p || (affect && q == p)))
            {
                rhs = ParseExpression(rhs, tokens, ref index, q, true, context);
            }
        }
        finally
        {
            // In a finally block, so the depth is restored even when the operand fails to parse.
            context.Nesting--;
        }
        if (affect)
        {
            CheckCanWrite(lhs, op);
            // The left side must be readable even for a plain "=", as the check precedes the split
            // by operator.
            CheckCanRead(lhs, op);
            CheckCanRead(rhs, op);
            if (op.value == "=") return new Affectation(op, lhs, rhs);
            // Dropping the last character turns "+=" into "+", so "a += b" becomes a = a + b, with
            // the same lhs node as target and operand.
            return new Affectation(op, lhs, new QuorScriptBinaryExpression(op.value[..^1], op, lhs, rhs));
        }
        CheckCanRead(lhs, op);
        CheckCanRead(rhs, op);
        // "as" has its own node type; "is" goes on to the binary expression.
        if (op.value == "as") return new AsExpression(lhs, rhs, op);
        return new QuorScriptBinaryExpression(op, lhs, rhs);
    }

    private static Expression ParseTernary(Expression condition, List<Token> tokens, ref int index,
        ParsingContext context)
    {
        Token question = tokens[index++];
        EnterNesting(question, context);
        Expression first, second;
        try
        {
            first = ParseExpression(tokens, ref index, context);
            Eat(":", tokens, ref index);
            // A full expression, so "a ? b : c ? d : e" groups as a ? b : (c ? d : e).
            second = ParseExpression(tokens, ref index, context);
        }
        finally
        {
            context.Nesting--;
        }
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

    /// <summary>
    /// Gives an empty list when no expression starts here, as in "f()". After a comma an expression
    /// is required. The closing token is left for the caller to consume.
    /// </summary>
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
        if (!exp.CanBeRead) throw new CompilationException(string.Format("Line {0} - Value cannot be read", tok.line));
    }

    public static void CheckCanWrite(Expression exp, Token tok)
    {
        if (!exp.CanBeAffected) throw new CompilationException(
            string.Format("Line {0} - Value cannot be modified", tok.line));
    }

    public static bool IsRuntimeType(Type? type) => StaticAccess.IsRuntimeType(type);
}
