/*
 * Runs scripts that loop, nest, allocate or scan past the engine's limits and checks that they are
 * stopped with a logged script error. Runaways and Growths supply named sources, built with Run
 * and Repeat, to two theories that look for the limit's wording in the inherited Errors and then
 * run a small script to show the engine still works. The facts cover the other side: step and
 * memory budgets start afresh with each outermost call, a driven clock ends a long call, and long
 * operator chains still evaluate.
 */
using Framework.QuorScript;
using Zarn.Tests.script.bridge;

namespace Zarn.Tests.script.surface;

/// <summary>Scripts that would freeze or kill the game end as script errors, and the next script still runs.</summary>
public sealed class ScriptLimitTests : BridgeTestBase
{
    /// <summary>
    /// Matched as a fragment of the logged message, so the number is pinned too: a changed step
    /// budget fails these tests until this text follows.
    /// </summary>
    private const string Steps = "limit of 10000000 steps";
    private const string Nesting = "Line 1 - Nesting deeper than 256 levels";
    private const string Size = "above the limit of";

    /// <summary>
    /// Columns are the row's name, the source and the message fragment expected. The repeat counts
    /// lie far above 256 levels, so the nesting rows do not depend on where exactly the limit
    /// falls.
    /// </summary>
    public static TheoryData<string, string, string> Runaways => new()
    {
        { "endless loop", Run("while (true) {} return 1;"), Steps },
        { "endless for", Run("for (;;) { } return 1;"), Steps },
        { "nested brackets", Run("return " + Repeat("(", 100_000) + "1" + Repeat(")", 100_000) + ";"), Nesting },
        { "nested blocks", Run(Repeat("{", 100_000) + Repeat("}", 100_000) + " return 1;"), Nesting },
        { "nested unary", Run("return " + Repeat("- ", 100_000) + "1;"), Nesting },
        { "nested ternary", Run("return " + Repeat("true ? 1 : ", 50_000) + "1;"), Nesting },
        { "long member chain", Run("string s = \"x\"; return s" + Repeat(".Length.ToString()", 20_000) + ".Length;"),
            "Nesting deeper than" },
        { "huge array", Run("int[] a = new int[2000000000]; return 1;"), Size },
        { "huge matrix", Run("int[,] a = new int[100000, 100000]; return 1;"), Size },
        { "huge list", Run("List<int> l = new List<int>(2000000000); return 1;"), Size },
    };

    /// <summary>
    /// Leaves out the figure, unlike the step text, so the memory budget can change without
    /// touching the rows.
    /// </summary>
    private const string Memory = "memory limit of";

    // Each grows a little per step, far below any constructor or element-count bound, and past the memory budget.
    public static TheoryData<string, string> Growths => new()
    {
        { "text doubling", Run("string s = \"x\"; for (int i = 0; i < 40; i++) { s = s + s; } return s.Length;") },
        { "text doubling by +=", Run("string s = \"x\"; for (int i = 0; i < 40; i++) { s += s; } return 1;") },
        { "padding", Run("string s = \"x\"; for (int i = 0; i < 1000; i++) { s = s.PadLeft(s.Length * 2); } " +
                         "return 1;") },
        { "one huge pad", Run("string s = \"x\".PadRight(1000000000); return s.Length;") },
        { "host copies", Run("string s = \"x\"; for (int i = 0; i < 22; i++) { s = s + s; } " +
                             "List<char[]> l = new List<char[]>(); for (int i = 0; i < 100; i++) " +
                             "{ l.Add(s.ToCharArray()); } return 1;") },
        { "replacement", Run("string s = \"aaaa\"; for (int i = 0; i < 40; i++) { s = s.Replace(\"a\", \"aa\"); } " +
                             "return 1;") },
        { "join of one long text", Run("string s = \"x\"; for (int i = 0; i < 22; i++) { s = s + s; } " +
                                       "List<string> l = new List<string>(); for (int i = 0; i < 64; i++) " +
                                       "{ l.Add(s); } return string.Join(\",\", l).Length;") },
        { "capacity", Run("List<int> l = new List<int>(); l.Capacity = 20000000; return 1;") },
        { "ensure capacity", Run("HashSet<long> h = new HashSet<long>(); h.EnsureCapacity(9000000); return 1;") },
        { "add range doubling", Run("List<int> l = new List<int>(); l.Add(1); " +
                                    "for (int i = 0; i < 40; i++) { l.AddRange(l); } return l.Count;") },
        { "insert range doubling", Run("List<int> l = new List<int>(); l.Add(1); " +
                                       "for (int i = 0; i < 40; i++) { l.InsertRange(0, l); } return l.Count;") },
        { "adds", Run("Dictionary<int, long> d = new Dictionary<int, long>(); " +
                      "for (int i = 0; i < 9000000; i++) { d[i] = i; } return d.Count;") },
        { "arrays", Run("List<long[]> l = new List<long[]>(); for (int i = 0; i < 100; i++) " +
                        "{ l.Add(new long[1000000]); } return 1;") },
    };

    /// <summary>
    /// Passes the source twice: first as the script to run, then as the argument for the self
    /// parameter that Run declares.
    /// </summary>
    [Theory]
    [MemberData(nameof(Growths))]
    public void GrowthPastTheMemoryBudgetIsAScriptError(string name, string script)
    {
        object? result = ScriptUtils.ExecuteWithResult(script, script);

        Assert.Null(result);
        // Both conditions must hold for the same entry; if none fits, the joined log becomes the
        // failure message and shows what was reported instead.
        Assert.True(Errors.Any(e => e.StartsWith("Script error: ") && e.Contains(Memory)), string.Join("\n", Errors));
        // A budget left exhausted by the stopped run would make this trivial script fail. The
        // row's name is the failure message.
        Assert.True(3 == ScriptUtils.ExecuteWithResult<int>("int runScript() { return 3; }"), name);
    }

    [Fact]
    public void MemoryBudgetIsPerOutermostCall()
    {
        // 16 MB of text each time: four runs grow more than one budget together, each stays within its own.
        const string grow = "int runScript() { string s = \"x\"; for (int i = 0; i < 23; i++) { s = s + s; } " +
                            "return s.Length; }";
        // Doubling one character 23 times gives 2^23 = 8,388,608 characters, so a run cut short
        // could not return this length.
        for (int i = 0; i < 4; i++) Assert.Equal(1 << 23, ScriptUtils.ExecuteWithResult<int>(grow));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ScanOfALongTextCountsAsManySteps()
    {
        // 4 M characters scanned 200 times: few loop turns, but far more work than the step budget allows.
        const string scan = "int runScript() { string s = \"x\"; for (int i = 0; i < 22; i++) { s = s + s; } " +
                            "int n = 0; for (int i = 0; i < 200; i++) { n += s.IndexOf('y'); } return n; }";
        // A finished run would return -200, since IndexOf gives -1 on each of the 200 scans. The 0
        // is therefore the default of a stopped call. The work is about 4.2 million characters
        // times 200, some 839 million, against 10 million steps, while the loops turn just 222
        // times.
        Assert.Equal(0, ScriptUtils.ExecuteWithResult<int>(scan));
        Assert.Contains(Errors, e => e.Contains(Steps));
    }

    [Fact]
    public void OutermostCallEndsAtTheDeadlineOfItsClock()
    {
        // At 100 ms per reading, about 20 readings use up the 2000 ms, so the deadline is reached
        // without real waiting, provided the runtime reads the clock often enough during the loop.
        var clock = new SteppingClock(TimeSpan.FromMilliseconds(100));
        ScriptRuntime.Worlds.Value.Clock = clock;
        const string loop = "int runScript() { int s = 0; for (int i = 0; i < 1000000; i++) { s += 1; } return s; }";

        Assert.Equal(0, ScriptUtils.ExecuteWithResult<int>(loop));
        Assert.Contains(Errors, e => e.Contains("time limit of 2000 ms"));

        // The same clock stays installed but now stands still. That the loop then completes shows
        // its million turns fit the step budget and that time alone stopped the first run.
        clock.Step = TimeSpan.Zero;
        Assert.Equal(1_000_000, ScriptUtils.ExecuteWithResult<int>(loop));
    }

    /// <summary>A clock that moves on by a fixed step each time it is read.</summary>
    private sealed class SteppingClock(TimeSpan step) : TimeProvider
    {
        private long _ticks;

        public TimeSpan Step { get; set; } = step;

        /// <summary>
        /// Has to match the unit of GetTimestamp: a 100 ms step is 1,000,000 ticks, which at
        /// 10,000,000 per second reads back as 0.1 s.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        /// <summary>
        /// Reading changes the state: the step is added first, so the first reading already returns
        /// one step rather than zero.
        /// </summary>
        public override long GetTimestamp() => _ticks += Step.Ticks;
    }

    /// <summary>
    /// The body has to return an int on the paths that finish, and may use self, which receives the
    /// argument given to ExecuteWithResult.
    /// </summary>
    private static string Run(string body) => "int runScript(string self) { " + body + " }";

    private static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));

    [Theory]
    [MemberData(nameof(Runaways))]
    public void RunawayScriptEndsWithAScriptErrorNamingTheLimit(string name, string script, string expected)
    {
        object? result = ScriptUtils.ExecuteWithResult(script, script);

        Assert.Null(result);
        Assert.NotEmpty(Errors);
        // Checked for the whole log, so a raw host exception beside the expected limit error also
        // fails the row.
        Assert.All(Errors, e => Assert.StartsWith("Script error: ", e));
        Assert.Contains(Errors, e => e.Contains(expected));
        Assert.True(3 == ScriptUtils.ExecuteWithResult<int>("int runScript() { return 3; }"), name);
    }

    [Fact]
    public void LongSumEvaluatesWithoutOverflowingTheStack()
    {
        // The 39,999 operators stand side by side without brackets, so they must not count as
        // nesting, although they far exceed 256.
        string sum = string.Join(" + ", Enumerable.Repeat("1", 40_000));
        Assert.Equal(40_000, ScriptUtils.ExecuteWithResult<int>("int runScript() { return " + sum + "; }"));
        string both = string.Join(" && ", Enumerable.Repeat("true", 40_000));
        Assert.True(ScriptUtils.ExecuteWithResult<bool>("bool runScript() { return " + both + "; }"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void FailureInAChainReportsEveryNodeOnceHoweverLong(int terms)
    {
        // Short chains recurse and long ones are walked; both name each operator once, then the assignment.
        string sum = "a / z" + string.Concat(Enumerable.Repeat(" + a", terms - 1));
        var program = new QuorScriptProgram("int a = 1; int z = 0;\nint r = " + sum + ";", "calc",
            new VariablesContext());
        Assert.Throws<System.Reflection.TargetInvocationException>(program.Exec);
        string log = QuorScriptManager.Instance.GetFormatedError();
        // Split gives one piece more than there are matches, hence the - 1. With 10 terms there
        // are one division and nine additions, plus the assignment: 11 entries.
        Assert.Equal(terms + 1, log.Split("From 'calc', line 2").Length - 1);
        // The log belongs to a shared instance, so entries left here would still be there for
        // later tests.
        QuorScriptManager.Instance.ClearErrorLog();
    }

    [Fact]
    public void StepBudgetIsPerOutermostCallAndRefills()
    {
        // One run of 6 million turns fits into 10 million steps but two together do not, so the
        // second call passes only if the budget was refilled.
        const string loop = "int runScript(int n) { int s = 0; for (int i = 0; i < n; i++) { s += 1; } return s; }";
        Assert.Equal(6_000_000, ScriptUtils.ExecuteWithResult<int>(loop, 6_000_000));
        Assert.Equal(6_000_000, ScriptUtils.ExecuteWithResult<int>(loop, 6_000_000));
        Assert.Empty(Errors);
    }
}
