/*
 * Supplies the token checks and the type-name parser that the other parsing methods build on.
 * LookAhead only tests a token, while Eat and EatIdentifier consume one or throw an error with its
 * line. ParseType reads on a cursor of its own and writes the index back only on success, so
 * callers may try a type and then read the same tokens another way. It resolves names through
 * FindType and calls itself again for type arguments.
 */
namespace Framework.QuorScript;

public sealed partial class QuorScriptCompiler
{
    /// <summary>
    /// Compares the text only, not the token type. Past the end it answers false, so callers need
    /// no bounds check.
    /// </summary>
    public static bool LookAhead(string valueToCheck, List<Token> tokens, int index) =>
        index < tokens.Count && tokens[index].value == valueToCheck;

    /// <summary>
    /// The index moves only on a match. At the end of the text there is no current token, so the
    /// error takes the line of the last one.
    /// </summary>
    public static void Eat(string valueToEat, List<Token> tokens, ref int index)
    {
        if (index < tokens.Count && tokens[index].value == valueToEat)
        {
            index++;
            return;
        }
        if (index < tokens.Count)
        {
            throw new CompilationException(
                string.Format("Line {1} - Unexpected token '{0}', expected '{2}'", tokens[index].value,
                tokens[index].line, valueToEat));
        }
        throw new CompilationException(
            string.Format("Line {1} - Unexpected EOF, expected '{0}'", valueToEat, LastLine(tokens)));
    }

    public static string EatIdentifier(List<Token> tokens, ref int index)
    {
        if (index < tokens.Count && tokens[index].type == TokenType.Litteral) return tokens[index++].value;
        if (index < tokens.Count)
        {
            throw new CompilationException(string.Format("Line {1} - Unexpected token '{0}', expected identifier",
                tokens[index].value, tokens[index].line));
        }
        throw new CompilationException(
            string.Format("Line {0} - Unexpected EOF, expected idetifier", LastLine(tokens)));
    }

    public static Type? ParseType(List<Token> tokens, ref int index, ParsingContext context, bool allowVoid = false,
        bool onlyTypeReference = false) =>
        ParseType(tokens, ref index, out _, context, allowVoid, onlyTypeReference);

    /// <summary>
    /// A type name with optional type arguments and array brackets. Leaves the index alone when no type parses; in
    /// type-reference mode also when an identifier follows (a declaration, not a use of the type).
    /// </summary>
    public static Type? ParseType(
        List<Token> tokens,
        ref int index,
        out List<Expression?>? indexParams,
        ParsingContext context,
        bool allowVoid = false,
        bool onlyTypeReference = false)
    {
        indexParams = null;
        if (index >= tokens.Count) return null;
        int cursor = index;
        Token name = tokens[cursor++];
        // Tested before the name lookup because FindType maps "void" to null; where void is not
        // allowed, the word therefore parses as no type.
        if (allowVoid && name.value == "void")
        {
            index = cursor;
            return typeof(VoidType);
        }
        if (name.type != TokenType.Litteral) return null;
        List<Type>? arguments = null;
        // A "<" that does not open a complete type argument list makes the whole attempt fail, so
        // it can still be read as a comparison.
        if (LookAhead("<", tokens, cursor) && (arguments = ParseTypeArguments(tokens, ref cursor, context)) == null)
            return null;
        // The argument count is part of the lookup: Dictionary<string, int> is searched as a
        // definition with two parameters, and MakeGenericType then fills them in.
        Type? type = FindType(name.value, arguments?.Count ?? 0);
        if (type == null) return null;
        if (arguments != null) type = type.MakeGenericType(arguments.ToArray());
        while (LookAhead("[", tokens, cursor))
        {
            cursor++;
            indexParams = ParseDimensions(tokens, ref cursor, context);
            // One dimension needs the overload without a rank: MakeArrayType(1) gives a different
            // type from the ordinary int[]. Each further bracket pair wraps the type again, and
            // indexParams keeps the sizes of the last pair only.
            type = indexParams.Count == 1 ? type.MakeArrayType() : type.MakeArrayType(indexParams.Count);
        }
        // Tested after the brackets, so "int[] a" is seen as a declaration just like "int a".
        if (onlyTypeReference && cursor < tokens.Count && tokens[cursor].type == TokenType.Litteral) return null;
        index = cursor;
        return type;
    }

    private static List<Type>? ParseTypeArguments(List<Token> tokens, ref int cursor, ParsingContext context)
    {
        int local = cursor + 1;
        var arguments = new List<Type>();
        while (true)
        {
            Type? argument = ParseType(tokens, ref local, context);
            // Null with the cursor unmoved, also for an empty "<>", since ">" is not a type name.
            if (argument == null) return null;
            arguments.Add(argument);
            if (!LookAhead(",", tokens, local)) break;
            local++;
        }
        if (!LookAhead(">", tokens, local)) return null;
        cursor = local + 1;
        return arguments;
    }

    private static List<Expression?> ParseDimensions(List<Token> tokens, ref int cursor, ParsingContext context)
    {
        // An empty slot is stored as null, so the count is always the rank: "[]" gives one entry
        // and "[,]" gives two. A missing "]" throws, so after an opening bracket the caller cannot
        // fall back to another reading.
        var dimensions = new List<Expression?> { ParseExpression(tokens, ref cursor, context, true) };
        while (LookAhead(",", tokens, cursor))
        {
            cursor++;
            dimensions.Add(ParseExpression(tokens, ref cursor, context, true));
        }
        Eat("]", tokens, ref cursor);
        return dimensions;
    }

    /// <summary>
    /// Zero stands for no line when there are no tokens at all.
    /// </summary>
    private static int LastLine(List<Token> tokens) => tokens.Count > 0 ? tokens[^1].line : 0;
}
