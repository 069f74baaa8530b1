/*
 * Checks how scripts reach .NET members, from calls, constructors and operators to properties and
 * indexers, and what is reported when that fails. Host objects are handed to Script.Run under a
 * name that the source then uses. The GameHost supplies the console in which printed reports are
 * collected. The error log belongs to the shared QuorScriptManager instance, so it is cleared
 * before and after each test.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class MemberAccessTests : IDisposable
{
    private readonly GameHost _game = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one. Entries left by
    /// an earlier test would otherwise show up in the log checks.
    /// </summary>
    public MemberAccessTests() => QuorScriptManager.Instance.ClearErrorLog();

    public void Dispose()
    {
        QuorScriptManager.Instance.ClearErrorLog();
        _game.Dispose();
    }

    /// <summary>
    /// Sum accepts any of the shown argument counts, none included, whereas an array passed to
    /// Count is one argument and not two elements. A two-dimensional array's Length is the product
    /// of its sizes, 2 * 3 = 6.
    /// </summary>
    [Theory]
    [InlineData("string r = ScriptItem.Pick(1);", "int")]
    [InlineData("string r = ScriptItem.Wide(1);", "int")]
    [InlineData("string r = ScriptItem.Text(null);", "none")]
    [InlineData("int r = ScriptItem.Sum();", 0)]
    [InlineData("int r = ScriptItem.Sum(1, 2, 3);", 6)]
    [InlineData("int r = ScriptItem.Count(new int[2]);", 1)]
    [InlineData("int r = ScriptItem.Optional(1);", 6)]
    [InlineData("int r = ScriptItem.Echo<int>(4);", 4)]
    [InlineData("int r = new ScriptItem(3).Double();", 6)]
    [InlineData("int r = (new ScriptItem(3) + new ScriptItem(4)).value;", 7)]
    [InlineData("string r = new ScriptItem().Name;", "item")]
    [InlineData("object r = '12' as int;", 12)]
    [InlineData("object r = null as string;", null)]
    [InlineData("int r = new int[2, 3].Length;", 6)]
    public void CallsAndMembersResolve(string text, object? expected) => Assert.Equal(expected, Script.Run(text, "r"));

    [Fact]
    public void IndexersReadAndWrite()
    {
        var holder = new ScriptHolder();
        // The script writes to Items[0], so that element has to exist beforehand.
        holder.Items.Add(new ScriptItem(1));
        const string text = """
            holder.Scores["a"] = 3;
            holder.Scores["a"] += 4;
            holder.Numbers[0] = 9;
            holder.Items[0].value = 5;
            int r = holder.Scores["a"] + holder.Numbers[0] + holder.Items[0].value;
            """;
        // Scores["a"] is 3 + 4 = 7, and 7 + 9 + 5 = 21.
        Assert.Equal(21, Script.Run(text, "r", ("holder", holder)));
    }

    [Fact]
    public void StructReadThroughPropertyChangesACopy()
    {
        var holder = new ScriptHolder();
        // Reading a struct property returns a copy, so neither the write through p nor the one
        // through holder.Point reaches the holder.
        Script.Run("ScriptPoint p = holder.Point; p.x = 4; holder.Point.x = 5;", "p", ("holder", holder));
        Assert.Equal(0, holder.Point.x);
    }

    [Fact]
    public void FailingCallYieldsNullAndReports()
    {
        var sink = _game.Console;
        // The failing call does not stop the script: the statement after it still sets r to 2.
        Assert.Equal(2, Script.Run("int r = 1;\nScriptItem.Fail(); r = 2;", "r"));
        string report = Assert.Single(sink.Lines).Message;
        Assert.StartsWith(
            "Script error: Exception triggered from script line 2\n\tCalling static Fail with 0 parameter(s)", report);
        Assert.Contains("boom", report);
        // Reporting the failure has already emptied the log.
        Assert.False(QuorScriptManager.Instance.HasErrorLog());
    }

    [Fact]
    public void RunTimeFailureLeavesOneGroupPerNode()
    {
        var program = new QuorScriptProgram("int a = 7; int z = 0;\nint r = a / z;", "calc", new VariablesContext());
        // Unlike the failing host call above, a failing operator ends the run. The exception
        // reaches the caller and the details stay in the manager's log until they are read.
        Assert.Throws<System.Reflection.TargetInvocationException>(program.Exec);
        string log = QuorScriptManager.Instance.GetFormatedError();
        Assert.Contains("From 'calc', line 2", log);
        // The message is taken from a new exception so that the check holds whatever language the
        // runtime reports in.
        Assert.Contains(new DivideByZeroException().Message, log);
    }

    [Fact]
    public void NullTargetPropertyFailsWithWrapper()
    {
        var error = Assert.ThrowsAny<Exception>(() => Script.Run("ScriptItem i = null; int r = i.value;", "r"));
        Assert.StartsWith("Cannot evaluate property", error.Message);
    }

    /// <summary>
    /// The refusal must come from the constructor, while compiling. Exec is not called, so none of
    /// these statements runs.
    /// </summary>
    [Theory]
    [InlineData("File.Exists('x');")]
    [InlineData("object t = 'a'.GetType();")]
    [InlineData("Process.Start('x');")]
    [InlineData("Environment.Exit(0);")]
    [InlineData("object o = new Thread(null);")]
    [InlineData("Activator.CreateInstance(int);")]
    public void ScriptsCannotReachOutsideTheGame(string text) => Assert.ThrowsAny<Exception>(() =>
        new QuorScriptProgram(text, "test", new VariablesContext()));
}
