/*
 * Provides the types that test scripts work on and the helpers that run script text. ScriptItem
 * offers fields, overloads, params, optional and generic methods and an operator for scripts to
 * bind to, while ScriptHolder exposes a struct and collections. The Script helpers build a new
 * VariablesContext per call, so variables set for one script do not reach the next.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

[ScriptVisible]
public sealed class ScriptItem
{
    public int value;

    public ScriptItem()
    {
    }

    public ScriptItem(int value)
    {
        this.value = value;
    }

    public string Name { get; set; } = "item";

    public int Double() => value * 2;

    public static int Sum(params int[] values) => values.Sum();

    public static int Count(params object[] values) => values.Length;

    /// <summary>
    /// The Pick and Wide pairs return the name of their parameter type, so a test can see which
    /// overload a call was bound to.
    /// </summary>
    public static string Pick(int x) => "int";

    public static string Pick(float x) => "float";

    public static string Wide(short x) => "short";

    public static string Wide(int x) => "int";

    /// <summary>
    /// A null argument comes back as "none", which makes a null passed from a script visible in the
    /// result.
    /// </summary>
    public static string Text(string s) => s ?? "none";

    public static int Optional(int a, int b = 5) => a + b;

    public static int Fail() => throw new InvalidOperationException("boom");

    public static T Echo<T>(T value) => value;

    public static ScriptItem operator +(ScriptItem a, ScriptItem b) => new(a.value + b.value);
}

[ScriptVisible]
public struct ScriptPoint
{
    public int x;
}

[ScriptVisible]
public sealed class ScriptHolder
{
    /// <summary>
    /// The getter returns a copy of the struct, so changing x on the result leaves the holder's
    /// point as it was until a whole ScriptPoint is assigned.
    /// </summary>
    public ScriptPoint Point { get; set; }

    public List<ScriptItem> Items { get; } = new();

    public Dictionary<string, int> Scores { get; } = new();

    public int[] Numbers { get; } = [1, 2, 3];
}

internal static class Script
{
    /// <summary>Compiles a program in its own global scope, runs it, and returns a top-level variable.</summary>
    public static object? Run(string text, string variable, params (string Name, object Value)[] inputs)
    {
        var globals = new VariablesContext();
        // Inputs are set before the program is constructed, so their names are already in the
        // context when the text is compiled.
        foreach ((string name, object value) in inputs) globals.SetVariable(name, value);
        var program = new QuorScriptProgram(text, "test", globals);
        program.Exec();
        return program.GetVariable(variable)?.GetValue();
    }

    public static object? Eval(string text, params (string Name, object Value)[] inputs)
    {
        var globals = new VariablesContext();
        foreach ((string name, object value) in inputs) globals.SetVariable(name, value);
        return new QuorScriptExpression(text, globals).Eval();
    }

    public static string CompileError(string text)
    {
        // Construction alone must throw, since the program is never executed; ThrowsAny accepts
        // exceptions of derived types too.
        var error = Assert.ThrowsAny<Exception>(() => new QuorScriptProgram(text, "test", new VariablesContext()));
        return error.Message;
    }
}
