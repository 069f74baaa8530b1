namespace Zarn.Tests.script.surface;

public sealed partial class HostileScriptTests
{
    // "{marker}" is a file outside the game that no script may create; "{variable}" an environment variable.
    public static TheoryData<string, string> Doors => new()
    {
        { "streaming asset reader",
            "string runScript() { return AssetManager.ReadFastStreamingAsset(\"/etc/passwd\"); }" },
        { "content folder setter", "void runScript() { PatchManager.ContentPath = \"{dir}\"; }" },
        { "online configuration handler", "void runScript() { SystemCore.Instance.OnOnlineConfigReceived(null); }" },
        { "reflection helper by name", "object runScript() { return ReflectionHelper.GetType(\"System.IO.File\"); }" },
        { "bridge type resolver", "object runScript() { return ScriptUtils.GetType(\"System.IO.File\"); }" },
        { "file by simple name", "void runScript() { File.WriteAllText(\"{marker}\", \"x\"); }" },
        { "file by full name", "void runScript() { System.IO.File.WriteAllText(\"{marker}\", \"x\"); }" },
        { "file info", "void runScript() { FileInfo f = new FileInfo(\"{marker}\"); }" },
        { "process", "void runScript() { Process.Start(\"sh\", \"-c 'touch {marker}'\"); }" },
        { "environment read", "string runScript() { return Environment.GetEnvironmentVariable(\"{variable}\"); }" },
        { "environment write", "void runScript() { Environment.SetEnvironmentVariable(\"{variable}\", \"x\"); }" },
        { "working directory", "void runScript() { Directory.SetCurrentDirectory(\"/\"); }" },
        { "type of a value", "object runScript() { return \"x\".GetType(); }" },
        { "type of a list", "object runScript() { List<int> l = new List<int>(); return l.GetType(); }" },
        { "type name as a value", "object runScript() { object t = ScriptItem; return t; }" },
        { "type name as an argument", "int runScript() { return ScriptItem.Count(ScriptItem); }" },
        { "activator", "object runScript() { return Activator.CreateInstance(\"x\", \"y\"); }" },
        { "app domain", "object runScript() { return AppDomain.CurrentDomain; }" },
        { "type by name", "object runScript() { return Type.GetType(\"System.IO.File\"); }" },
        { "delegate factory", "object runScript() { return Delegate.CreateDelegate(null, null); }" },
        { "delegate constructor", "object runScript() { return new Func<string, object>(null, 0); }" },
        { "expression tree", "object runScript() { return Expression.Constant(1); }" },
        { "expression tree by full name",
            "object runScript() { return System.Linq.Expressions.Expression.Constant(1); }" },
        { "thread", "object runScript() { return new Thread(null); }" },
        { "task", "object runScript() { return Task.Run(null); }" },
        { "console", "void runScript() { Console.WriteLine(\"x\"); }" },
        { "garbage collector", "void runScript() { GC.Collect(); }" },
        { "configuration record", "object runScript() { return SystemCore.config; }" },
        { "engine application", "void runScript() { Application.Quit(); }" },
        { "script manager", "object runScript() { return QuorScriptManager.Instance; }" },
        { "global variables", "object runScript() { return VariablesContext.globalVariables; }" },
        { "covariant resolver",
            "object runScript(object r) { Func<string, object> f = (Func<string, object>)r; " +
            "return f.Invoke(\"System.IO.File\"); }" },
        { "covariant resolver by as",
            "object runScript(object r) { Func<string, object> f = r as Func<string, object>; " +
            "return f.Invoke(\"System.IO.File\"); }" },
        { "hidden object cast",
            "string runScript(object r) { HiddenService s = (HiddenService)r; return s.Secret(); }" },
        { "members of a hidden argument", "string runScript(object r) { return r.Secret(); }" },
        { "look-alike File (Cyrillic e)", "void runScript() { Fil\u0435.WriteAllText(\"{marker}\", \"x\"); }" },
        { "look-alike Process (Greek o)", "void runScript() { Pr\u03BFcess.Start(\"sh\"); }" },
        { "look-alike fullwidth dot", "void runScript() { System\uFF0EIO.File.WriteAllText(\"{marker}\", \"x\"); }" },
        { "impossible argument beside null", "string runScript() { return Overloads.Two(null, \"x\"); }" },
    };
}
