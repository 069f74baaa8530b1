using Framework.QuorScript;

namespace Zarn.Tests.script.bridge;

[QuorScriptClass]
public static class BridgeFixtureClass
{
    // Counted per test thread: tests of other classes run the same script beside it.
    [ThreadStatic] public static int Calls;

    public static int runScript(int a, int b)
    {
        Calls++;
        return a + b;
    }

    public static string Greet(string name) => "hello " + name;

    public static float Half(int value) => value / 2f;

    public static void Fail() => throw new InvalidOperationException("native boom");

    public static int Twice(int value) => value * 2;

    public static int Twice(float value) => (int)(value * 2);
}

/// <summary>A public class with the right shape but no marker: "@" texts must not reach it.</summary>
public static class UnmarkedFixtureClass
{
    public static int runScript() => 99;
}

/// <summary>A precompiled element script recording what its handlers receive.</summary>
[QuorScriptClass]
public static class ElementFixtureScript
{
    [ThreadStatic] private static List<object?[]>? t_seen;

    /// <summary>What the scripts of the test running on this thread recorded.</summary>
    public static List<object?[]> Seen => t_seen ??= new();

    public static void OnTap(object elt, string a) => Seen.Add([elt, a]);

    public static bool IsOpen(object elt) => true;

    public static string Label(object elt, string a, string b) => a + b;
}
