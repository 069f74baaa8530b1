namespace Framework.QuorScript;

/// <summary>
/// Recursive-descent compiler of QuorScript text into an expression tree. Keeps no per-compilation state: what it
/// learns goes into the <see cref="ParsingContext"/> and the nodes. The first error ends the compilation.
/// </summary>
public sealed partial class QuorScriptCompiler
{
    public static Expression ParseExecExpression(
        string expression,
        VariablesContext? globalScope,
        bool AllowGlobals,
        ParsingContext context)
    {
        List<Token> tokens = new QuorScriptTokenizer().TokenizeExpression(expression);
        if (tokens.Count == 0) return new NopExpression();
        int index = 0;
        Expression root;
        try
        {
            root = ParseStatementList(tokens, ref index, context);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw EndedEarly(tokens);
        }
        if (index < tokens.Count) throw UnexpectedEof(tokens[index]);
        return root;
    }

    public static Expression ParseEvalExpression(
        string expression,
        VariablesContext? globalScope,
        out ParsingContext context)
    {
        List<Token> tokens = new QuorScriptTokenizer().TokenizeExpression(expression);
        if (tokens.Count == 0) throw new Exception("Expression is empty");
        context = new ParsingContext(globalScope, false);
        int index = 0;
        Expression result;
        try
        {
            result = ParseExpression(tokens, ref index, context);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw EndedEarly(tokens);
        }
        if (index < tokens.Count) throw UnexpectedEof(tokens[index]);
        return result;
    }

    public static Expression? ParseStatementList(
        List<Token> tokens,
        ref int index,
        ParsingContext context,
        bool nullIfEmpty = false)
    {
        int line = tokens[index].line;
        var kept = new List<Expression>();
        while (ParseStatement(tokens, ref index, context, true) is { } statement)
        {
            if (statement is not NopExpression) kept.Add(statement);
        }
        if (nullIfEmpty && kept.Count == 0) return null;
        var list = new StatementList(kept);
        list.SetDebugInfo(line, context);
        return list;
    }

    public static Expression ParseStatementList(List<Token> tokens, ref int index, ParsingContext context) =>
        ParseStatementList(tokens, ref index, context, false)!;

    public static VariableDefinition? FindVariable(string identifier, ParsingContext context) =>
        context.FindVariable(identifier);

    public static FunctionDefinition? FindFunction(string identifier, ParsingContext context) =>
        context.FindFunction(identifier);

    public static VariableDefinition DeclareVariable(
        Type? t,
        Token identifier,
        ParsingContext context,
        bool isGlobal = false)
    {
        VariablesContext scope = isGlobal ? context.GlobalScope : context.TopStack;
        VariableDefinition definition = scope.DeclareVariable(identifier.value, t, identifier);
        if (context.StackDepth == 1) definition.usage = Usage.Static;
        return definition;
    }

    public static FunctionDefinition DeclareFunction(
        VariableDefinition returnVar,
        Token idToken,
        List<VariableDefinition> functionParams,
        Expression statements,
        ParsingContext context,
        bool isGlobal)
    {
        VariablesContext scope = isGlobal ? context.GlobalScope : context.TopStack;
        FunctionDefinition function = scope.DeclareFunction(idToken.value, returnVar, functionParams, statements);
        CheckEventSignature(idToken, functionParams, context);
        return function;
    }

    private static void CheckEventSignature(Token idToken, List<VariableDefinition> parameters, ParsingContext context)
    {
        if (context.elementContext == null || context.eventRegistry == null) return;
        if (!context.eventRegistry.TryGetEvent(context.elementContext.GetType(), idToken.value, out Type[] types,
                out string description)) return;
        bool matches = types.Length == parameters.Count &&
                       types.Select((t, i) => parameters[i].varType == t).All(same => same);
        if (!matches)
            throw new CompilationException(idToken.line, string.Format("Event signature doesn't match: {0}",
                description));
    }

    // The parsers index the token list without bounds checks; running off its end means the text stopped early.
    private static Exception EndedEarly(List<Token> tokens) =>
        new(string.Format("Line {0} - Unexpected EOF, expression expected", tokens[^1].line));

    private static Exception UnexpectedEof(Token token) =>
        new(string.Format("Line {0} - Unexpected token [{1}], expected EOF", token.line, token.value));
}
