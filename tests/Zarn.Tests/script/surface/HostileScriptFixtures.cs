using Framework.QuorScript;

namespace Zarn.Tests.script.surface;

/// <summary>A script-visible door back into the bridge, for the re-entry limit.</summary>
[ScriptVisible]
public static class Reentry
{
    public static int Run(string script) => ScriptUtils.ExecuteWithResult<int>(script, script);
}

/// <summary>A visible type whose overloads tempt resolution with a null beside an impossible argument.</summary>
[ScriptVisible]
public static class Overloads
{
    public static string Two(string a, int b) => "string,int";
}

/// <summary>A game-like type that is not on the surface, with an instance handed to a script as an argument.</summary>
public sealed class HiddenService
{
    public string Secret() => "secret";
}
