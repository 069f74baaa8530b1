using Zarn.Desktop;

namespace Zarn.Tests.desktop;

/// <summary>The input script's waits: for an element, a text shown in it, or a file.</summary>
public sealed class InputScriptWaitTests
{
    [Theory]
    [InlineData("30 wait FanBaseMenu/FriendZone", "wait", "FanBaseMenu/FriendZone", "")]
    // The text as written, its inner spaces kept, a comment left out.
    [InlineData("30 wait MainMenu/SocialContainer  1  followers  # the count", "wait", "MainMenu/SocialContainer",
        "1  followers")]
    [InlineData("30 wait-file /tmp/run one/followed", "wait-file", "/tmp/run one/followed", "")]
    public void AWaitKeepsWhatItWaitsFor(string line, string verb, string path, string text)
    {
        InputAction wait = Assert.Single(InputScript.Parse([line]));

        Assert.Equal((30, verb, path, text, 0), (wait.Frame, wait.Verb, Assert.Single(wait.Paths), wait.Text,
            wait.Frames));
    }

    [Theory]
    [InlineData("5 wait")]
    [InlineData("5 wait-file")]
    public void AWaitForNothingIsRefused(string line) =>
        Assert.Contains("line 1: '" + line[2..] + "' takes what it waits for",
            Assert.Throws<ArgumentException>(() => InputScript.Parse([line])).Message);
}
