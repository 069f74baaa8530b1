using System.Text;

namespace Framework.QuorScript;

public enum FlowControl
{
    Run = 0,
    Break = 1,
    Continue = 2,
    Return = 3,
}

/// <summary>Base of every node of a compiled script tree. Complete after construction; walked by one thread.</summary>
public abstract class Expression
{
    public int Line;
    public ParsingContext? Context;
    public int contextStackDepth;
    public VariablesContext? variablesContext;

    public virtual object? Eval() => null;

    public virtual void Execute(ref FlowControl flow) => Eval();

    public virtual void Affect(object? value)
    {
    }

    /// <summary>
    /// <see cref="Eval"/> on the unboxed lane: a node that knows its int result hands it over without a box.
    /// Overrides keep the boxed lane's order of evaluation and its failures.
    /// </summary>
    internal virtual ScriptValue EvalValue() => ScriptValue.From(Eval());

    /// <summary><see cref="Affect"/> for a value of the unboxed lane.</summary>
    internal virtual void AffectValue(ScriptValue value) => Affect(value.ToObject());

    public virtual bool CanBeRead => true;

    public virtual bool CanBeAffected => false;

    public virtual Type? GetEvalType() => null;

    public virtual void ExportImpl(StringBuilder builder) => builder.AppendFormat("***TODO-{0}***", GetType().Name);

    public void Export(StringBuilder builder)
    {
        ScriptExport.ExportContextVariables(this, builder);
        ExportImpl(builder);
    }

    public void ExportContextVariables(StringBuilder builder) => ScriptExport.ExportContextVariables(this, builder);

    public void SetDebugInfo(int line, ParsingContext context)
    {
        Line = line;
        Context = context;
        contextStackDepth = context.StackDepth;
        variablesContext = contextStackDepth > 0 ? context.TopStack : null;
    }

    /// <summary>Adds where the failure passed to the error log, then lets it travel on.</summary>
    public Exception HandleException(Exception error)
    {
        QuorScriptManager manager = QuorScriptManager.Instance;
        manager.AddErrorLog(string.Format("From '{0}', line {1}", Context?.codeContext, Line));
        if (error.InnerException != null)
        {
            manager.AddErrorLog(error.InnerException.Message);
            manager.AddErrorLog(error.InnerException.StackTrace ?? string.Empty);
        }
        return error;
    }
}

/// <summary>The literal null: typed as object so it fits wherever a reference does.</summary>
public sealed class NullExpression : Expression
{
    public override Type? GetEvalType() => typeof(object);

    public override void ExportImpl(StringBuilder builder) => builder.Append("null");
}

/// <summary>The empty statement.</summary>
public sealed class NopExpression : Expression
{
    public override void Execute(ref FlowControl flow)
    {
    }

    public override void ExportImpl(StringBuilder builder)
    {
    }
}
