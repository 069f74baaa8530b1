/*
 * Parses the operands of expressions: literals, unary operators, parentheses, casts, names,
 * allocations, and the member access, calls and indexers that follow a value. ParseExpressionTerm
 * counts the nesting level and ParseTermCore chooses by token type, sending words to
 * ParseNamedTerm. Nested expressions go back through ParseExpression, so the two levels call each
 * other. A type name is a term as well, held as a TerminalExpression with a Type value, and
 * ParseParenthesis relies on that to recognise a cast.
 */
namespace Framework.QuorScript;

public sealed partial class QuorScriptCompiler
{
    public static Expression? ParseExpressionTerm(List<Token> tokens, ref int index, ParsingContext context,
        bool optionnal = false)
    {
        // Must come before At, which throws at the end of the text; an optional term that is
        // missing there is no error.
        if (optionnal && index >= tokens.Count) return null;
        EnterNesting(At(tokens, index), context);
        try
        {
            return ParseTermCore(tokens, ref index, context, optionnal);
        }
        finally
        {
            context.Nesting--;
        }
    }

    private static Expression? ParseTermCore(List<Token> tokens, ref int index, ParsingContext context,
        bool optionnal)
    {
        Token token = tokens[index];
        switch (token.type)
        {
            case TokenType.String or TokenType.Number or TokenType.Boolean:
                index++;
                return new TerminalExpression(token);
            case TokenType.Operator when _unaryOperators.Contains(token.value):
                index++;
                // The operand is one term, not a whole expression, so whatever follows that term
                // is left to the caller. Stacked unary operators recurse here, and each counts as
                // a nesting level.
                return new UnaryExpression(token, ParseExpressionTerm(tokens, ref index, context)!);
            case TokenType.Operator when token.value == "(":
                return ParseParenthesis(tokens, ref index, context);
            case TokenType.Litteral:
                Expression? named = ParseNamedTerm(token, tokens, ref index, context);
                if (named != null) return named;
                break;
        }
        // A word that names nothing known arrives here with the index unmoved, so an optional
        // caller can read the same token again as the start of a declaration.
        if (optionnal) return null;
        throw new CompilationException(
            string.Format("Line {1} - Unrecognized identifier '{0}'", token.value, token.line));
    }

    // A variable hides a script function of the same name, and both hide a type.
    private static Expression? ParseNamedTerm(Token token, List<Token> tokens, ref int index, ParsingContext context)
    {
        // "null" and "new" are tested before the scopes are searched, so a variable with either
        // name could not be reached.
        if (token.value == "null")
        {
            index++;
            return new NullExpression();
        }
        if (token.value == "new") return ParseAllocation(tokens, ref index, context);
        if (context.FindVariable(token.value) is { } variable)
        {
            index++;
            return new ScriptVariableReference(variable);
        }
        if (context.FindFunction(token.value) is { } function)
        {
            index++;
            // A function name is valid only as a call: without "(" after it, Eat ends the
            // compilation.
            Eat("(", tokens, ref index);
            List<Expression> arguments = ParseParamsList(tokens, ref index, context);
            Eat(")", tokens, ref index);
            return new ScriptFunctionReference(token, function, arguments);
        }
        // Type-reference mode keeps "int i" from being taken as a use of int, while in
        // "string.Format" the "." lets the type through as a term.
        Type? type = ParseType(tokens, ref index, context, false, true);
        return type == null ? null : new TerminalExpression(type);
    }

    private static Expression ParseAllocation(List<Token> tokens, ref int index, ParsingContext context)
    {
        Token newToken = tokens[index++];
        // ParseType also reads the brackets, so the sizes of an array come back through dimensions
        // and not through an argument list.
        Type type = ParseType(tokens, ref index, out List<Expression?>? dimensions, context) ??
                    throw new CompilationException(newToken.line, "Expected type after allocation");
        if (type.IsArray)
        {
            // Each dimension needs a size that converts to long. "new int[2, 3]" gives two sizes
            // for rank 2 and passes; "new int[]" gives one null entry and is refused.
            bool valid = dimensions != null && dimensions.Count == type.GetArrayRank() && dimensions.All(d =>
                d != null && TypeConversion.CanConvert(d.GetEvalType(), typeof(long)) >= 0);
            if (!valid)
            {
                throw new CompilationException(
                    string.Format("Line {1} - Invalid dimentions provided for {0} array allocation",
                    type, newToken.line));
            }
            return new AllocationExpression(type, dimensions!.Select(d => d!).ToList(), newToken.line);
        }
        Eat("(", tokens, ref index);
        List<Expression> arguments = ParseParamsList(tokens, ref index, context);
        Eat(")", tokens, ref index);
        return new AllocationExpression(type, arguments, newToken.line);
    }

    private static Expression ParseParenthesis(List<Token> tokens, ref int index, ParsingContext context)
    {
        index++;
        Expression inner = ParseExpressionTerm(tokens, ref index, context)!;
        // The first term is already parsed, so this overload goes on from it with the operators
        // that follow, up to the closing parenthesis.
        inner = ParseExpression(inner, tokens, ref index, 0, true, context);
        Eat(")", tokens, ref index);
        // Only a bare type inside the parentheses makes a cast: "(int) x" leaves a
        // TerminalExpression holding int and goes on to parse x, while "(a + b)" returns its inner
        // expression.
        if (inner is not TerminalExpression { Value: Type castType }) return inner;
        // Read before the operand so that the cast carries the line where the operand starts; At
        // also reports a cast with nothing after it.
        int line = At(tokens, index).line;
        Expression operand = ParseExpression(tokens, ref index, context, false, false)!;
        var cast = new CastExpression(castType, operand);
        cast.SetDebugInfo(line, context);
        return cast;
    }

    /// <summary>
    /// The caller must already have consumed op: the index stands on the first index expression
    /// after "[", or on the member name for any other operator.
    /// </summary>
    public static Expression ParseDereference(Expression varRef, List<Token> tokens, ref int index, Token op,
        ParsingContext context)
    {
        if (op.value == "[")
        {
            List<Expression> indices = ParseParamsList(tokens, ref index, context);
            Eat("]", tokens, ref index);
            var indexer = new IndexerExpression(varRef, indices, op);
            indexer.SetDebugInfo(op.line, context);
            return indexer;
        }
        Token member = At(tokens, index++);
        Expression result;
        if (LookAhead("(", tokens, index))
        {
            result = new MethodCallExpression(varRef, null, ParseArguments(tokens, ref index, context), member);
        }
        else if (LookAhead("<", tokens, index) && ParseMethodTypeArguments(member, tokens, ref index,
            context) is { } types)
        {
            result = new MethodCallExpression(varRef, types, ParseArguments(tokens, ref index, context), member);
        }
        else
        {
            // Also reached when "<" follows but no type comes after it, as in "a.b < c" with c a
            // variable: the index is still on "<", which the expression parser can then read as a
            // comparison.
            result = new PropertyReference(varRef, member);
        }
        result.SetDebugInfo(member.line, context);
        return result;
    }

    private static List<Expression> ParseArguments(List<Token> tokens, ref int index, ParsingContext context)
    {
        Eat("(", tokens, ref index);
        List<Expression> arguments = ParseParamsList(tokens, ref index, context);
        Eat(")", tokens, ref index);
        return arguments;
    }

    private static List<Type>? ParseMethodTypeArguments(Token member, List<Token> tokens, ref int index,
        ParsingContext context)
    {
        // Works on a copy, so that returning null leaves the index on "<". For "x.Get<int>(1)" the
        // index enters at 3, probe goes from 4 (int) to 5 (">") to 6 ("("), and only then is 6
        // written back.
        int probe = index + 1;
        Type? first = ParseType(tokens, ref probe, context);
        if (first == null) return null;
        var types = new List<Type> { first };
        // Once a first type has been read the text is taken as type arguments, so from here on a
        // mismatch throws and no longer returns null.
        while (LookAhead(",", tokens, probe))
        {
            probe++;
            types.Add(ParseType(tokens, ref probe, context) ?? throw new CompilationException(string.Format(
                "Line {0} - Unexpected token [{1}], expected type", member.line, At(tokens, probe).value)));
        }
        Eat(">", tokens, ref probe);
        if (!LookAhead("(", tokens, probe))
            throw new CompilationException(string.Format("Line {0} - Unhandled syntax yet", member.line));
        index = probe;
        return types;
    }
}
