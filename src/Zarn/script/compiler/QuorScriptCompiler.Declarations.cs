/*
 * Parses what follows a type at the start of a statement: a variable, with or without an
 * initializer, or a whole function. The caller has already parsed the type and leaves index on the
 * name. Functions and bare variables take effect at compile time through the context and yield a
 * NopExpression; an initialized variable yields an Affectation to run.
 */
namespace Framework.QuorScript;

public sealed partial class QuorScriptCompiler
{
    public static Expression? ParseDeclarationStatement(
        Type? varType,
        bool isGlobal,
        List<Token> tokens,
        ref int index,
        ParsingContext context,
        bool optionnal = false)
    {
        Token current = At(tokens, index);
        if (isGlobal && !context.AllowGlobal)
        {
            throw new CompilationException(string.Format(
                "Line {0} - Cannot declare global variable {1} outside of a master script",
                current.line, current.value));
        }
        if (varType == null)
        {
            // Backing out happens before a token is consumed, so the caller can parse the same
            // position as something else. A global declaration has no such way out.
            if (!isGlobal && optionnal) return null;
            throw new CompilationException(
                string.Format("Line {0} - Unexpected token [{1}], expected type", current.line,
                current.value));
        }
        Token name = At(tokens, index++);
        // A parenthesis after the name decides: "int f(" starts a function, "int f;" or "int f =
        // 1;" a variable.
        if (LookAhead("(", tokens, index)) return ParseFunction(varType, isGlobal, name, tokens, ref index, context);
        // Declared before the initializer is parsed, so the name is already taken while that
        // expression compiles.
        VariableDefinition variable = DeclareVariable(varType, name, context, isGlobal);
        if (!LookAhead("=", tokens, index))
        {
            Eat(";", tokens, ref index);
            return new NopExpression();
        }
        index++;
        Expression initializer = ParseExpression(tokens, ref index, context);
        Eat(";", tokens, ref index);
        return new Affectation(name, new ScriptVariableReference(variable), initializer);
    }

    // The function is filed only after its body compiled: the body cannot call the function itself.
    private static Expression ParseFunction(
        Type returnType,
        bool isGlobal,
        Token name,
        List<Token> tokens,
        ref int index,
        ParsingContext context)
    {
        // Parameters and body are parsed against this child, which keeps their declarations out of
        // the enclosing context. The function's name is added to codeContext for messages.
        var child = new ParsingContext(context, false)
        {
            elementContext = context.elementContext,
            LValueTokenQuery = context.LValueTokenQuery,
            eventRegistry = context.eventRegistry,
            codeContext = context.codeContext + " - " + name.value,
        };
        // The result has its own variable in the child, marked Usage.Return and handed to
        // DeclareFunction along with the parameters.
        VariableDefinition returnVar = child.TopStack.DeclareVariable("$return", returnType, name);
        returnVar.usage = Usage.Return;
        var parameters = new List<VariableDefinition>();
        Eat("(", tokens, ref index);
        while (!LookAhead(")", tokens, index))
        {
            // From the second parameter on a comma must come first, and a type must follow it, so
            // "(int a,)" is rejected.
            if (parameters.Count > 0) Eat(",", tokens, ref index);
            Token typeToken = At(tokens, index);
            Type type = ParseType(tokens, ref index, child) ?? throw new CompilationException(string.Format(
                "Line {0} - Unexpected token [{1}], expected type", typeToken.line, typeToken.value));
            // EatIdentifier moves index, so the position is kept to fetch the name's token for the
            // declaration.
            int nameAt = index;
            string parameterName = EatIdentifier(tokens, ref index);
            parameters.Add(child.TopStack.DeclareVariable(parameterName, type, tokens[nameAt]));
        }
        Eat(")", tokens, ref index);
        Eat("{", tokens, ref index);
        Expression body = ParseStatementList(tokens, ref index, child);
        Eat("}", tokens, ref index);
        // Filed in the enclosing context, not in the child, so code after the declaration can find
        // it.
        DeclareFunction(returnVar, name, parameters, body, context, isGlobal);
        return new NopExpression();
    }
}
