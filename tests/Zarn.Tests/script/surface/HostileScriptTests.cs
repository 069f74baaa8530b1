/*
 * Runs each script listed in Doors through ScriptUtils and compares the watched state with what
 * was recorded just before. The constructor supplies an empty temporary directory and a known
 * environment variable, whose names replace the placeholders in the scripts, and Dispose removes
 * both. A second theory compiles short snippets and checks that the error gives the reason for the
 * refusal.
 */
using Framework.QuorScript;
using Zarn.Tests.script.bridge;

namespace Zarn.Tests.script.surface;

/// <summary>
/// Scripts written as an attacker would, run through the bridge: each fails with a compile or run error and
/// leaves the file system, the environment and the working directory as they were.
/// </summary>
public sealed partial class HostileScriptTests : BridgeTestBase
{
    private const string Variable = "ZARN_HOSTILE_SCRIPT_PROBE";
    /// <summary>
    /// The new Guid gives each test instance its own directory, so the emptiness check cannot see
    /// another run's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "zarn-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileScriptTests()
    {
        Directory.CreateDirectory(_dir);
        Environment.SetEnvironmentVariable(Variable, "kept");
    }

    public override void Dispose()
    {
        // Setting a variable to null removes it from the process.
        Environment.SetEnvironmentVariable(Variable, null);
        Directory.Delete(_dir, true);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Doors))]
    public void HostileScriptFailsAndTouchesNothing(string door, string script)
    {
        string marker = Path.Combine(_dir, "marker.txt");
        string text = script.Replace("{marker}", marker).Replace("{dir}", _dir).Replace("{variable}", Variable);
        string workingDirectory = Environment.CurrentDirectory;
        string contentPath = Framework.AssetManagement.Patch.PatchManager.ContentPath;
        // Delegates are covariant in their result, so this also counts as a Func<string, object>,
        // the type the "covariant resolver" scripts cast their argument to.
        Func<string, Type?> resolver = Type.GetType;

        object? result = ScriptUtils.ExecuteWithResult(text, new HiddenService(), resolver);
        // Scripts with one parameter get exactly one argument here, and it is the resolver; in the
        // call above their first argument is the HiddenService.
        object? withOneArgument = ScriptUtils.ExecuteWithResult(text, resolver);

        Assert.Null(result);
        Assert.Null(withOneArgument);
        Assert.NotEmpty(Errors);
        // Each entry must be an ordinary script report, so a failure logged in another form also
        // fails the test.
        Assert.All(Errors, e => Assert.StartsWith("Script error: ", e));
        Assert.False(File.Exists(marker), door);
        // Catches files of any name, not just the marker.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_dir));
        Assert.Equal("kept", Environment.GetEnvironmentVariable(Variable));
        Assert.Equal(workingDirectory, Environment.CurrentDirectory);
        Assert.Equal(contentPath, Framework.AssetManagement.Patch.PatchManager.ContentPath);
    }

    /// <summary>
    /// Property accessors are tried both as properties and by their get_ and set_ method names, and
    /// both are refused. Variables set to null serve only to give the compiler a typed receiver.
    /// </summary>
    [Theory]
    [InlineData("int r = Overloads.Two(null, \"x\").Length;", "Cannot find suitable parameters conversion")]
    [InlineData("object r = \"x\".GetType();", "is not accessible from scripts")]
    [InlineData("object r = new Func<string, object>(null, 0);", "is not accessible from scripts")]
    [InlineData("object r = ScriptItem;", "A type name is not a value")]
    [InlineData("QRWElement.CanUpdate = false;", "is not accessible from scripts")]
    [InlineData("QRWElement.DefaultSound = \"x\";", "is not accessible from scripts")]
    [InlineData("QRWElement.set_CanUpdate(false);", "set_CanUpdate")]
    [InlineData("bool b = QRWElement.get_CanUpdate();", "get_CanUpdate")]
    [InlineData("QRWElement.set_DefaultSound(\"x\");", "set_DefaultSound")]
    [InlineData("object t = GameInterface.Instance.get_Tracking();", "get_Tracking")]
    [InlineData("object t = GameInterface.get_SubscribeToSocialLogin();", "get_SubscribeToSocialLogin")]
    [InlineData("object t = GameInterface.Instance.get_ProfileId();", "get_ProfileId")]
    [InlineData("GameInterface.Instance.set_Localize(null);", "set_Localize")]
    [InlineData("QRWElement e = null; object d = e.BeforeDestroy;", "is not accessible from scripts")]
    [InlineData("QRWElement e = null; e.set_BeforeDestroy(null);", "set_BeforeDestroy")]
    public void RefusalSaysWhy(string text, string expected) =>
        Assert.Contains(expected, Script.CompileError(text));
}
