/*
 * Runs the statements of a script: conditions, loops, lists, "break" and "continue". No exception
 * is used to leave a block. Instead a FlowControl value is passed by reference through each
 * Execute, a statement changes it, and the lists and loops around it look at it after each step. A
 * list stops as soon as the flow is not Run, and a loop uses LeavesLoop and EndLoop to consume
 * Break and Continue while letting Return travel outwards. The export methods write the same tree
 * back as script text.
 */
using System.Text;

namespace Framework.QuorScript;

/// <summary>Marker base of block statements.</summary>
public abstract class FlowExpression : Expression
{
    public override bool CanBeRead => false;

    /// <summary>Applies the loop rule after a body run; true when the loop must stop.</summary>
    protected static bool LeavesLoop(ref FlowControl flow)
    {
        // Continue is set back to Run here, otherwise the body's StatementList would refuse to
        // start on the next pass. Break and Return are left as they are for EndLoop to sort out.
        switch (flow)
        {
            case FlowControl.Break:
            case FlowControl.Return:
                return true;
            case FlowControl.Continue:
                flow = FlowControl.Run;
                return false;
            default:
                return false;
        }
    }

    /// <summary>A loop that ended without "return" leaves the flow at Run.</summary>
    protected static void EndLoop(ref FlowControl flow)
    {
        // Clearing Break lets the statements after the loop run and keeps an outer loop from
        // stopping too. Return must survive, so that it ends every enclosing loop and list.
        if (flow != FlowControl.Return) flow = FlowControl.Run;
    }
}

public sealed class ConditionnalStatement(Expression condition, Expression statements,
    Expression? elseStatements = null)
    : FlowExpression
{
    private readonly Expression _condition = condition;
    private readonly Expression _statements = statements;
    private readonly Expression? _elseStatements = elseStatements;

    public override void Execute(ref FlowControl flow)
    {
        // The flow is handed on untouched, so a "break" inside the branch reaches the loop around
        // this statement.
        if (BasicConversion.ToBoolean(_condition.Eval())) _statements.Execute(ref flow);
        else _elseStatements?.Execute(ref flow);
    }

    public override void ExportImpl(StringBuilder builder)
    {
        builder.Append("if (");
        _condition.Export(builder);
        builder.Append(")\n{\n");
        _statements.Export(builder);
        // Lists and nested conditions end their own lines. Any other single statement needs its
        // semicolon added here.
        if (_statements is not ConditionnalStatement and not StatementList) builder.Append(";\n");
        builder.Append("}\n");
        if (_elseStatements == null) return;
        builder.Append("else");
        // A condition in the else part is written on the same line, giving "else if (...)" rather
        // than one more nested block.
        if (_elseStatements is ConditionnalStatement)
        {
            builder.Append(' ');
            _elseStatements.Export(builder);
            return;
        }
        builder.Append("\n{\n");
        ScriptExport.Body(_elseStatements, builder);
        builder.Append("}\n");
    }
}

public sealed class WhileStatement(Expression condition, Expression? statements, bool doWhile = false) : FlowExpression
{
    private readonly Expression _condition = condition;
    private readonly Expression? _statements = statements;
    private readonly bool _doWhile = doWhile;

    public override void Execute(ref FlowControl flow)
    {
        if (_doWhile)
        {
            do
            {
                // Called before the body on each pass, even if there is no body, so an empty loop
                // is not exempt from it.
                ScriptLimits.Step();
                _statements?.Execute(ref flow);
                // After "continue" this is false and the condition is still tested, while "break"
                // leaves without testing it again.
                if (LeavesLoop(ref flow)) break;
            } while (BasicConversion.ToBoolean(_condition.Eval()));
        }
        else
        {
            // The condition comes first, so the body may not run at all.
            while (BasicConversion.ToBoolean(_condition.Eval()))
            {
                ScriptLimits.Step();
                _statements?.Execute(ref flow);
                if (LeavesLoop(ref flow)) break;
            }
        }
        EndLoop(ref flow);
    }

    public override void ExportImpl(StringBuilder builder)
    {
        if (_doWhile)
        {
            builder.Append("do\n{\n");
            ScriptExport.Body(_statements, builder);
            builder.Append("}\nwhile (");
            _condition.Export(builder);
            builder.Append(")\n");
            return;
        }
        builder.Append("while (");
        _condition.Export(builder);
        builder.Append(")\n{\n");
        ScriptExport.Body(_statements, builder);
        builder.Append("}\n");
    }
}

public sealed class ForStatement(
    Expression? condition,
    Expression? statements,
    Expression? initialization,
    Expression? increment) : FlowExpression
{
    private readonly Expression? _condition = condition;
    private readonly Expression? _initialization = initialization;
    private readonly Expression? _increment = increment;
    private readonly Expression? _statements = statements;

    public override void Execute(ref FlowControl flow)
    {
        // Runs once, before the first test of the condition.
        _initialization?.Execute(ref flow);
        // A missing condition counts as true, so such a loop ends only through "break", "return"
        // or an exception.
        while (_condition == null || BasicConversion.ToBoolean(_condition.Eval()))
        {
            ScriptLimits.Step();
            _statements?.Execute(ref flow);
            if (LeavesLoop(ref flow)) break;
            // Reached after "continue" as well, but not after "break". In a loop counting i from 0
            // while i < 3, a normal end leaves i at 3 and a break during the second pass leaves it
            // at 1.
            _increment?.EvalValue();
        }
        EndLoop(ref flow);
    }

    public override void ExportImpl(StringBuilder builder)
    {
        builder.Append("for (");
        _initialization?.Export(builder);
        builder.Append("; ");
        _condition?.Export(builder);
        builder.Append("; ");
        _increment?.Export(builder);
        builder.Append(")\n{\n");
        ScriptExport.Body(_statements, builder);
        builder.Append("}\n");
    }
}

public sealed class StatementList(List<Expression> statements) : Expression
{
    /// <summary>
    /// Copied into an array, so later changes to the caller's list don't alter what runs.
    /// </summary>
    private readonly Expression[] _statements = statements.ToArray();

    public IReadOnlyList<Expression> Statements => _statements;

    public override void Execute(ref FlowControl flow)
    {
        // A list entered while a break, continue or return is under way does nothing.
        if (flow != FlowControl.Run) return;
        foreach (Expression statement in _statements)
        {
            statement.Execute(ref flow);
            // The remaining statements are skipped and the flow is left set, for the enclosing
            // loop or list to act on.
            if (flow != FlowControl.Run) return;
        }
    }

    public override void ExportImpl(StringBuilder builder)
    {
        ExportContextVariables(builder);
        foreach (Expression statement in _statements)
        {
            statement.Export(builder);
            // Block statements close with a brace and take no semicolon, all others do.
            builder.Append(statement is FlowExpression ? "\n" : ";\n");
        }
    }
}

/// <summary>"break" and "continue".</summary>
public sealed class FlowControlExpression(FlowControl value) : Expression
{
    private readonly FlowControl _value = value;

    public override bool CanBeRead => false;

    /// <summary>
    /// Only records the request. The jump happens as the enclosing lists and loops check the flow
    /// on the way out.
    /// </summary>
    public override void Execute(ref FlowControl flow) => flow = _value;

    public override void ExportImpl(StringBuilder builder) => builder.Append(_value switch
    {
        FlowControl.Break => "break",
        FlowControl.Continue => "continue",
        FlowControl.Return => "return",
        _ => string.Empty,
    });
}
