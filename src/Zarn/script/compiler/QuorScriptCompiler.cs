/*
 * Provides the entry points of the compiler and the declaration and nesting helpers its parsers
 * share. Both entry points tokenize the text, parse from index 0 and then insist that no token is
 * left over. ParseExecExpression reads statements into the caller's context, while
 * ParseEvalExpression reads a single expression and creates the context it hands back.
 * DeclareVariable and DeclareFunction store names in the global or the innermost scope.
 * EnterNesting raises a counter in the context, which its caller must lower again.
 */
using System.Runtime.CompilerServices;

namespace Framework.QuorScript;

/// <summary>
/// Recursive-descent compiler of QuorScript text into an expression tree. Keeps no per-compilation state: what it
/// learns goes into the <see cref="ParsingContext"/> and the nodes. The first error ends the compilation.
/// </summary>
public sealed partial class QuorScriptCompiler
{
    /// <summary>Compiles a program's statements; its scopes and global rules come with the context.</summary>
    public static Expression ParseExecExpression(string expression, ParsingContext context)
    {
        List<Token> tokens = new QuorScriptTokenizer().TokenizeExpression(expression);
        // Needed before the parse, because ParseStatementList reads the first token at once and
        // would report an empty program as an early end.
        if (tokens.Count == 0) return new NopExpression();
        int index = 0;
        Expression root = ParseStatementList(tokens, ref index, context);
        // The list stops without an error at the first token that starts no statement. In "x = 1;
        // }" it returns one statement with the index on "}", and this check makes that an error.
        if (index < tokens.Count) throw UnexpectedEof(tokens[index]);
        return root;
    }

    public static Expression ParseEvalExpression(
        string expression,
        VariablesContext? globalScope,
        out ParsingContext context)
    {
        List<Token> tokens = new QuorScriptTokenizer().TokenizeExpression(expression);
        if (tokens.Count == 0) throw new CompilationException("Expression is empty");
        context = new ParsingContext(globalScope, false);
        int index = 0;
        Expression result = ParseExpression(tokens, ref index, context);
        // Exactly one expression is accepted, so even a ";" after it is an error.
        if (index < tokens.Count) throw UnexpectedEof(tokens[index]);
        return result;
    }

    public static Expression? ParseStatementList(
        List<Token> tokens,
        ref int index,
        ParsingContext context,
        bool nullIfEmpty = false)
    {
        // Taken before the loop moves the index. At throws when no token is left, so a block cut
        // off right after "{" is reported here.
        int line = At(tokens, index).line;
        var kept = new List<Expression>();
        // Optional mode returns null at the end of the tokens or at one that starts no statement,
        // such as "}", which is left for the caller to consume or reject.
        while (ParseStatement(tokens, ref index, context, true) is { } statement)
        {
            if (statement is not NopExpression) kept.Add(statement);
        }
        // Empty statements were dropped above, so text made only of ";" counts as empty too.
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
        // The depth decides, not the scope that stores the variable: one declared inside a block,
        // for or foreach follows a PushStack and does not get Static here, even if it is global.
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
        // Runs after the function is stored in its scope; a mismatch throws and so ends the
        // compilation.
        CheckEventSignature(idToken, functionParams, context);
        return function;
    }

    private static void CheckEventSignature(Token idToken, List<VariableDefinition> parameters, ParsingContext context)
    {
        // Without an element or an event registry there is nothing to compare with, and a name
        // that is no event of the element is an ordinary function.
        if (context.elementContext == null || context.eventRegistry == null) return;
        if (!context.eventRegistry.TryGetEvent(context.elementContext.GetType(), idToken.value, out Type[] types,
                out string description)) return;
        // Types must be equal position by position, with no conversion: an event taking (int,
        // string) refuses a function taking (int, object). The count is compared first, which
        // keeps parameters[i] in range, and an event without parameters matches an empty list.
        bool matches = types.Length == parameters.Count &&
                       types.Select((t, i) => parameters[i].varType == t).All(same => same);
        if (!matches)
            throw new CompilationException(idToken.line, string.Format("Event signature doesn't match: {0}",
                description));
    }

    // The parser recurses once per nested statement, bracket or right operand; deep text must end as a compile
    // error, not as a stack overflow that kills the game.
    private static void EnterNesting(Token token, ParsingContext context)
    {
        int limit = ScriptCompilerSettings.Limits.MaxNestingDepth;
        // The count is raised before the comparison, so with a limit of 100 the 100th level passes
        // and the 101st throws. The stack test covers a thread whose stack runs short before the
        // limit is reached.
        if (++context.Nesting > limit || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
        {
            context.Nesting--;
            throw new CompilationException(token.line, string.Format("Nesting deeper than {0} levels", limit));
        }
    }

    /// <summary>The token at the index; past the last one the text stopped early, which is a compile error.</summary>
    private static Token At(List<Token> tokens, int index) =>
        index < tokens.Count ? tokens[index] : throw EndedEarly(tokens);

    /// <summary>
    /// For tokens that run out while more is needed; UnexpectedEof is for the opposite case, tokens
    /// left after a complete parse.
    /// </summary>
    private static CompilationException EndedEarly(List<Token> tokens) =>
        new(string.Format("Line {0} - Unexpected EOF, expression expected", LastLine(tokens)));

    private static CompilationException UnexpectedEof(Token token) =>
        new(string.Format("Line {0} - Unexpected token [{1}], expected EOF", token.line, token.value));
}
