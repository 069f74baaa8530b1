using System.Globalization;
using System.Text;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>The shared pieces of writing a compiled tree back as script text.</summary>
public static class ScriptExport
{
    private static readonly Dictionary<Type, string> ConversionFunctions = new()
    {
        [typeof(bool)] = "System.Convert.ToBoolean",
        [typeof(byte)] = "System.Convert.ToByte",
        [typeof(short)] = "System.Convert.ToInt16",
        [typeof(int)] = "System.Convert.ToInt32",
        [typeof(long)] = "System.Convert.ToInt64",
        [typeof(float)] = "System.Convert.ToSingle",
        [typeof(double)] = "System.Convert.ToDouble",
    };

    /// <summary>Declares the local variables of the node's scope, with their current values, once per scope.</summary>
    public static void ExportContextVariables(Expression node, StringBuilder builder)
    {
        if (node.Context == null || node.variablesContext == null) return;
        if (node.Context == QuorScriptBaseProgram.exportContext &&
            QuorScriptBaseProgram.exportContextStackDepth >= node.contextStackDepth)
        {
            QuorScriptBaseProgram.exportContextStackDepth = node.contextStackDepth;
            return;
        }
        bool wrote = false;
        foreach (VariableDefinition variable in node.variablesContext.Variables)
        {
            if (variable.usage == Usage.Local) wrote |= variable.Export(builder, true);
        }
        if (wrote) builder.Append('\n');
        QuorScriptBaseProgram.exportContext = node.Context;
        QuorScriptBaseProgram.exportContextStackDepth = node.contextStackDepth;
    }

    /// <summary>One value as script text; value types other than the basic ones lose their value.</summary>
    public static void ExportValue(object? value, StringBuilder builder)
    {
        switch (value)
        {
            case null: builder.Append("null"); break;
            case bool flag: builder.Append(flag ? "true" : "false"); break;
            case string text: builder.Append(StringHelper.ToLiteral(text)); break;
            case float single: builder.Append(single.ToString(CultureInfo.InvariantCulture)).Append('f'); break;
            case int integer: builder.Append(integer.ToString(CultureInfo.InvariantCulture)); break;
            case Type type: builder.Append(TypeHelper.GetFriendlyName(type)); break;
            case ValueType: builder.AppendFormat("new {0}()", TypeHelper.GetFriendlyName(value.GetType())); break;
            default: builder.Append(value); break;
        }
    }

    /// <summary>A block body: a statement list as it is, any other statement followed by ";" and a line feed.</summary>
    public static void Body(Expression? statement, StringBuilder builder)
    {
        if (statement == null) return;
        statement.Export(builder);
        if (statement is not StatementList) builder.Append(";\n");
    }

    public static void Arguments(IReadOnlyList<Expression> arguments, StringBuilder builder)
    {
        for (int i = 0; i < arguments.Count; i++)
        {
            if (i > 0) builder.Append(", ");
            arguments[i].Export(builder);
        }
    }

    /// <summary>The class library's conversion function into a basic type, or null for other types.</summary>
    public static string? ConversionFunction(Type type) => ConversionFunctions.GetValueOrDefault(type);

    /// <summary>The first key of the table naming that method, or null.</summary>
    public static string? OperatorFor(Dictionary<string, string> table, string methodName)
    {
        foreach (KeyValuePair<string, string> entry in table)
        {
            if (entry.Value == methodName) return entry.Key;
        }
        return null;
    }
}
