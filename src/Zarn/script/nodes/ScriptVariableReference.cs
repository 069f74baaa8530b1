using System.Text;

namespace Framework.QuorScript;

/// <summary>A name bound at compile time to its one variable definition.</summary>
public sealed class ScriptVariableReference(VariableDefinition variable) : Expression
{
    private readonly VariableDefinition _var = variable;

    public VariableDefinition Variable => _var;

    public override object? Eval() => _var.GetValue();

    public override void Affect(object? value) => _var.SetValue(value);

    internal override ScriptValue EvalValue() => _var.Load();

    internal override void AffectValue(ScriptValue value) => _var.SetValue(value);

    public override Type? GetEvalType() => _var.varType;

    public override bool CanBeAffected => _var.canAffect;

    public string GetVarName() => _var.identifier;

    // A variable not yet declared in this export is declared where it is first used.
    public override void ExportImpl(StringBuilder builder)
    {
        if (QuorScriptBaseProgram.exportedVariables.Contains(_var)) builder.Append(_var.identifier);
        else _var.Export(builder, false);
    }
}
