/*
 * Evaluates binary operators, including the short-circuit "&&" and "||". Init resolves the
 * operator method from the static operand types and picks one of several ways to run it: the int
 * lane, the unboxed invoker lane, the boxed invoker or Shortcut. Eval and EvalValue test for these
 * in the same order, but first send deep left-leaning chains to EvalChain, which replaces
 * recursion with a loop. The argument arrays belong to the node and are refilled on each
 * evaluation, so they hold nothing that lasts between calls.
 */
using System.Reflection;
using System.Text;

namespace Framework.QuorScript;

/// <summary>A binary operator: its method is chosen once from the operands' static types.</summary>
public sealed partial class QuorScriptBinaryExpression : Expression
{
    /// <summary>
    /// Symbols and method names of the built-in operators. ExportImpl searches it backwards to turn
    /// a method name into its symbol.
    /// </summary>
    public static readonly Dictionary<string, string> operatorBinding = new()
    {
        ["*"] = "operator_mul",
        ["/"] = "operator_div",
        ["%"] = "operator_mod",
        ["+"] = "operator_plus",
        ["-"] = "operator_minus",
        ["<<"] = "operator_shiftleft",
        [">>"] = "operator_shiftright",
        ["<"] = "operator_inf",
        [">"] = "operator_sup",
        ["<="] = "operator_infequal",
        [">="] = "operator_supequal",
        ["=="] = "operator_equal",
        ["!="] = "operator_diff",
        ["&"] = "operator_and",
        ["^"] = "operator_xor",
        ["|"] = "operator_or",
        ["is"] = "operator_is",
    };

    /// <summary>
    /// The names under which .NET compiles operators that a class or struct defines for itself.
    /// </summary>
    public static readonly Dictionary<string, string> operatorClassBinding = new()
    {
        ["*"] = "op_Multiply",
        ["/"] = "op_Division",
        ["+"] = "op_Addition",
        ["-"] = "op_Subtraction",
        ["=="] = "op_Equality",
        ["!="] = "op_Inequality",
    };

    /// <summary>
    /// These use the built-in methods whatever the operand types are, so two objects can be
    /// compared although their class defines no operator for it.
    /// </summary>
    public static readonly HashSet<string> primitiveOperators = ["==", "!=", "is"];

    /// <summary>
    /// Both results are boxed once and shared, so a short-circuit operator evaluated through Eval
    /// allocates nothing for its result.
    /// </summary>
    private static readonly object True = true;
    private static readonly object False = false;

    private Expression _a = null!;
    private Expression _b = null!;
    private MethodInfo? _operator;
    private FastInvoker? _invoker;
    private string? shortcutOperator;
    private string _opcode = string.Empty;
    private readonly object?[] opParams = new object?[2];
    // The operands of an operator the invoker serves unboxed; null for the others.
    private ScriptValue[]? _values;

    // Chains shallower than this recurse as usual, which is cheaper than building the spine.
    private const int IterativeDepth = 64;
    /// <summary>
    /// Counts the binary nodes below this one along the left side. In ((1 + 2) + 3) + 4 the
    /// innermost node has 0 and the outermost 2.
    /// </summary>
    private int _leftDepth;

    public QuorScriptBinaryExpression(Token token, Expression a, Expression b)
    {
        Init(token.value, token, a, b);
    }

    public QuorScriptBinaryExpression(string op, Token token, Expression a, Expression b)
    {
        Init(op, token, a, b);
    }

    public void Init(string op, Token token, Expression a, Expression b)
    {
        _a = a;
        _b = b;
        _opcode = op;
        _leftDepth = a is QuorScriptBinaryExpression chained ? chained._leftDepth + 1 : 0;
        Type? left = a.GetEvalType();
        Type? right = b.GetEvalType();
        // Both sides must be exactly bool, as no conversion is tried. The early return leaves
        // _operator and _invoker null, which is why later code tests shortcutOperator before using
        // them.
        if (op is "&&" or "||")
        {
            shortcutOperator = op;
            if (left != typeof(bool) || right != typeof(bool))
                throw new CompilationException(token.line, string.Format("Operator '{0}' need boolean expression",
                    token.value));
            return;
        }
        // The right operand decides. A struct times an int looks for operator_mul among the
        // built-ins, whereas a struct times a struct looks for op_Multiply on the left operand's
        // type.
        bool builtIn = primitiveOperators.Contains(op) || right is { IsPrimitive: true } || right == typeof(string);
        Type owner = builtIn ? typeof(OperatorImplementations) : left ?? typeof(object);
        string name = builtIn ? operatorBinding[op] : operatorClassBinding[op];
        _operator = MethodResolution.Get(owner, true, name, [left, right], null, null) ??
                    throw new CompilationException(token.line, string.Format(
                        "No valid parameter conversion for operator {0} found with {1} and {2} as input",
                        token.value, left, right));
        _invoker = FastInvoker.For(_operator);
        _intOperator = IntOperatorFor(_operator);
        // The array is made only when the int lane doesn't apply, so a non-null _values means that
        // the unboxed invoker lane is the one to use.
        if (_intOperator == IntOperator.None && _invoker.HasValueLane) _values = new ScriptValue[2];
    }

    public override object? Eval()
    {
        // This test has to come first: the other lanes evaluate _a by recursion, which is what a
        // deep chain must avoid.
        if (_leftDepth >= IterativeDepth) return EvalChain();
        if (_intOperator != IntOperator.None) return EvalInts().ToObject();
        if (_values != null) return EvalValues().ToObject();
        try
        {
            // Only the left operand is evaluated here. Shortcut evaluates the right one if the
            // result still depends on it.
            if (shortcutOperator != null) return Shortcut(_a.Eval());
            opParams[0] = _a.Eval();
            opParams[1] = _b.Eval();
            return _invoker!.Invoke(null, opParams);
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    internal override ScriptValue EvalValue()
    {
        if (_leftDepth >= IterativeDepth) return ScriptValue.From(EvalChain());
        if (_intOperator != IntOperator.None) return EvalInts();
        return _values != null ? EvalValues() : ScriptValue.From(Eval());
    }

    private ScriptValue EvalValues()
    {
        try
        {
            ScriptValue left = _a.EvalValue();
            ScriptValue right = _b.EvalValue();
            // Filled only once both are known, so an operand that comes back to this node cannot spoil them.
            _values![0] = left;
            _values[1] = right;
            return _invoker!.InvokeValues(null, _values);
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    /// <summary>
    /// Runs one step of a chain with the left value already computed. It has no try of its own,
    /// since EvalChain reports failures for all the nodes involved.
    /// </summary>
    private object? Apply(object? left)
    {
        if (shortcutOperator != null) return Shortcut(left);
        opParams[0] = left;
        opParams[1] = _b.Eval();
        return _invoker!.Invoke(null, opParams);
    }

    private object Shortcut(object? left)
    {
        // With "&&" a false left side settles the result and _b is never evaluated. With "||" a
        // true left side does the same.
        if (shortcutOperator == "&&")
            return BasicConversion.ToBoolean(left) && BasicConversion.ToBoolean(_b.Eval()) ? True : False;
        return BasicConversion.ToBoolean(left) || BasicConversion.ToBoolean(_b.Eval()) ? True : False;
    }

    // A long left-leaning chain ("1 + 1 + ... + 1") would recurse once per operator and overflow the stack; it is
    // walked down its left spine and applied bottom-up instead. Each node still adds its line to a failure.
    private object? EvalChain()
    {
        // A depth of 64 gives 65 entries: this node at index 0 and the innermost at index 64,
        // whose left operand is no longer a binary expression.
        var spine = new QuorScriptBinaryExpression[_leftDepth + 1];
        QuorScriptBinaryExpression node = this;
        for (int i = 0; i < spine.Length; i++)
        {
            spine[i] = node;
            if (node._a is QuorScriptBinaryExpression next) node = next;
        }
        int k = spine.Length - 1;
        try
        {
            object? value = spine[k]._a.Eval();
            // k lives outside the try so that the handler knows which node was being applied when
            // something failed.
            for (; k >= 0; k--) value = spine[k].Apply(value);
            return value;
        }
        catch (Exception e)
        {
            // Nodes deeper than k had finished, so they report nothing. The rest report from the
            // inside out, the order in which recursion would have unwound.
            for (int j = k; j >= 0; j--) spine[j].HandleException(e);
            throw;
        }
    }

    public override Type? GetEvalType() => shortcutOperator != null ? typeof(bool) : _operator!.ReturnType;

    public override void ExportImpl(StringBuilder builder)
    {
        string name = _operator?.Name ?? string.Empty;
        string op = shortcutOperator ?? ScriptExport.OperatorFor(operatorBinding, name) ??
            ScriptExport.OperatorFor(operatorClassBinding, name) ?? string.Empty;
        // The parentheses keep the grouping of the tree, so precedence needs no thought: a product
        // of a sum comes out as ((a + b) * c).
        builder.Append('(');
        _a.Export(builder);
        builder.Append(' ').Append(op).Append(' ');
        _b.Export(builder);
        builder.Append(')');
    }
}
