/*
 * Turns tokens into statement nodes by recursive descent. ParseStatement counts the nesting level
 * and ParseStatementCore chooses a parser by the first token; the keyword parsers call
 * ParseStatement again for their bodies. All of them share one token list and one index passed by
 * reference, and each leaves the index just past what it consumed. Names live in the scopes of the
 * ParsingContext, so a block, for or foreach pushes a scope before parsing its contents and pops
 * it afterwards. Text that fits no special form is tried as an expression and then as a
 * declaration.
 */
namespace Framework.QuorScript;

public sealed partial class QuorScriptCompiler
{
    public static Expression? ParseStatement(List<Token> tokens, ref int index, ParsingContext context,
        bool optionnal = false)
    {
        if (index >= tokens.Count) return null;
        // Stays outside the try: EnterNesting takes back its own count when it throws, so running
        // the finally as well would subtract twice.
        EnterNesting(tokens[index], context);
        try
        {
            return ParseStatementCore(tokens, ref index, context, optionnal);
        }
        finally
        {
            context.Nesting--;
        }
    }

    private static Expression? ParseStatementCore(List<Token> tokens, ref int index, ParsingContext context,
        bool optionnal)
    {
        // Kept because the index moves during parsing, while the debug line must be that of the
        // statement's first token.
        Token first = tokens[index];
        // A null here means that no special form matched and the index has not moved, so a word
        // such as a variable or type name goes on to ParseOtherStatement.
        Expression? result = first.type switch
        {
            TokenType.Operator when first.value == ";" => Skip(ref index),
            TokenType.Operator when first.value == "{" => ParseBlock(tokens, ref index, context),
            TokenType.Litteral => ParseKeywordStatement(first.value, tokens, ref index, context),
            _ => null,
        };
        result ??= ParseOtherStatement(first, tokens, ref index, context, optionnal);
        result?.SetDebugInfo(first.line, context);
        return result;
    }

    private static Expression Skip(ref int index)
    {
        // A lone ";" must give a node, not null: ParseStatementList stops at null, but drops a
        // NopExpression and carries on.
        index++;
        return new NopExpression();
    }

    private static Expression ParseBlock(List<Token> tokens, ref int index, ParsingContext context)
    {
        Eat("{", tokens, ref index);
        // Declarations in the block go to this new top scope and leave with PopStack. The list
        // ends at "}" because no statement starts with that token, which leaves it for the Eat
        // below.
        context.PushStack();
        Expression list = ParseStatementList(tokens, ref index, context);
        context.PopStack();
        Eat("}", tokens, ref index);
        return list;
    }

    private static Expression? ParseKeywordStatement(string word, List<Token> tokens, ref int index,
        ParsingContext context) => word switch
    {
        "if" => ParseIf(tokens, ref index, context),
        "do" => ParseDoWhile(tokens, ref index, context),
        "while" => ParseWhile(tokens, ref index, context),
        "for" => ParseFor(tokens, ref index, context),
        "foreach" => ParseForeach(tokens, ref index, context),
        "break" => ParseFlow(FlowControl.Break, tokens, ref index),
        "continue" => ParseFlow(FlowControl.Continue, tokens, ref index),
        "return" => ParseReturn(tokens, ref index, context),
        "global" => ParseGlobal(tokens, ref index, context),
        _ => null,
    };

    private static Expression ParseIf(List<Token> tokens, ref int index, ParsingContext context)
    {
        index++;
        Eat("(", tokens, ref index);
        Expression condition = ParseExpression(tokens, ref index, context);
        // The condition must be exactly bool; no conversion is tried. LineAt is used because the
        // condition may have consumed the last token.
        if (condition.GetEvalType() != typeof(bool)) throw new CompilationException(LineAt(tokens, index), "");
        Eat(")", tokens, ref index);
        Expression statements = ParseStatement(tokens, ref index, context)!;
        Expression? elseStatements = null;
        // An else belongs to the nearest if: in "if (a) if (b) x; else y;" the inner ParseIf runs
        // as the outer one's body and takes the else before the outer one looks for it.
        if (LookAhead("else", tokens, index))
        {
            index++;
            elseStatements = ParseStatement(tokens, ref index, context);
        }
        return new ConditionnalStatement(condition, statements, elseStatements);
    }

    private static Expression ParseDoWhile(List<Token> tokens, ref int index, ParsingContext context)
    {
        index++;
        Expression body = ParseStatement(tokens, ref index, context)!;
        Eat("while", tokens, ref index);
        Eat("(", tokens, ref index);
        Expression condition = ParseExpression(tokens, ref index, context);
        Eat(")", tokens, ref index);
        Eat(";", tokens, ref index);
        // The flag tells this form, with the body written first, from the plain while, which
        // leaves it out.
        return new WhileStatement(condition, body, true);
    }

    private static Expression ParseWhile(List<Token> tokens, ref int index, ParsingContext context)
    {
        index++;
        Eat("(", tokens, ref index);
        Expression condition = ParseExpression(tokens, ref index, context);
        Eat(")", tokens, ref index);
        return new WhileStatement(condition, ParseStatement(tokens, ref index, context));
    }

    private static Expression ParseFor(List<Token> tokens, ref int index, ParsingContext context)
    {
        index++;
        // Pushed before the init part, so a variable declared there is visible to the condition,
        // increment and body, and is gone after the loop.
        context.PushStack();
        Eat("(", tokens, ref index);
        // The init parser consumes its own ";", so only the one after the condition is eaten here.
        // In "for (;;)" the init returns null past the first ";", the condition is null, the
        // second ";" is eaten and the increment is null too.
        Expression? init = ParseForInitStatement(tokens, ref index, context);
        Expression? condition = ParseExpression(tokens, ref index, context, true);
        Eat(";", tokens, ref index);
        Expression? increment = ParseExpression(tokens, ref index, context, true);
        Eat(")", tokens, ref index);
        Expression? body = ParseStatement(tokens, ref index, context);
        context.PopStack();
        return new ForStatement(condition, body, init, increment);
    }

    public static Expression? ParseForInitStatement(List<Token> tokens, ref int index, ParsingContext context)
    {
        if (LookAhead(";", tokens, index))
        {
            index++;
            return null;
        }
        // An expression is tried before a declaration. For "int i = 0" the type name is followed
        // by an identifier, so it does not count as a term; the result is null with the index
        // still on "int", and ParseType can start from there.
        Expression? expression = ParseExpression(tokens, ref index, context, true);
        if (expression != null)
        {
            Eat(";", tokens, ref index);
            return expression;
        }
        Type? type = ParseType(tokens, ref index, context);
        return ParseDeclarationStatement(type, false, tokens, ref index, context);
    }

    private static Expression ParseForeach(List<Token> tokens, ref int index, ParsingContext context)
    {
        Token foreachToken = tokens[index++];
        context.PushStack();
        Eat("(", tokens, ref index);
        Type type = ParseType(tokens, ref index, context) ?? throw new CompilationException(
            string.Format("Line {0} - Expected type in foreach statement", foreachToken.line));
        // Declared after the push, so the name belongs to the loop's own scope. At turns a missing
        // name at the end of the text into a compile error.
        VariableDefinition variable = DeclareVariable(type, At(tokens, index++), context);
        Eat("in", tokens, ref index);
        Expression collection = ParseExpression(tokens, ref index, context);
        Eat(")", tokens, ref index);
        Expression body = ParseStatement(tokens, ref index, context)!;
        context.PopStack();
        return new ForeachStatement(variable, collection, body, foreachToken);
    }

    private static Expression ParseFlow(FlowControl flow, List<Token> tokens, ref int index)
    {
        index++;
        Eat(";", tokens, ref index);
        return new FlowControlExpression(flow);
    }

    private static Expression ParseReturn(List<Token> tokens, ref int index, ParsingContext context)
    {
        Token returnToken = tokens[index];
        // The enclosing function's result is a variable named "$return", found through the scopes
        // like any other; when none is found, the return stands outside a function.
        VariableDefinition result = context.FindVariable("$return") ?? throw new CompilationException(
            string.Format("Line {0} - Return outside of a function definition", returnToken.line));
        index++;
        var target = new ScriptVariableReference(result);
        // A function declared void takes no value, so "return" must be followed directly by ";",
        // and the node gets null as its value.
        if (result.varType == typeof(VoidType))
        {
            Eat(";", tokens, ref index);
            return new ReturnExpression(returnToken, target, null);
        }
        return new ReturnExpression(returnToken, target, ParseExpression(tokens, ref index, context));
    }

    private static Expression? ParseGlobal(List<Token> tokens, ref int index, ParsingContext context)
    {
        index++;
        // Void is allowed here because a global declaration may be a function without a result.
        Type? type = ParseType(tokens, ref index, context, true);
        return ParseDeclarationStatement(type, true, tokens, ref index, context);
    }

    private static Expression? ParseOtherStatement(Token first, List<Token> tokens, ref int index,
        ParsingContext context, bool optionnal)
    {
        Expression? expression = ParseExpression(tokens, ref index, context, true);
        if (expression != null)
        {
            Eat(";", tokens, ref index);
            return expression;
        }
        // Only a Litteral token can begin a type name. ParseType starts where the failed
        // expression attempt left the index, on the first token.
        if (first.type == TokenType.Litteral && ParseType(tokens, ref index, context, true) is { } type)
        {
            Expression? declaration = ParseDeclarationStatement(type, false, tokens, ref index, context, optionnal);
            if (declaration != null) return declaration;
        }
        // In optional mode null tells the caller that no statement starts here, which is how a
        // statement list finds its end. Otherwise Eat reports the token that could not be parsed.
        if (optionnal) return null;
        Eat(";", tokens, ref index);
        return new NopExpression();
    }

    /// <summary>
    /// Unlike At, this does not throw past the end but falls back to the last token's line, so the
    /// caller's own error is the one reported. The list must not be empty.
    /// </summary>
    private static int LineAt(List<Token> tokens, int index) =>
        index < tokens.Count ? tokens[index].line : tokens[^1].line;
}
