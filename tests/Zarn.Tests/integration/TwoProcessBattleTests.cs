using Zarn.Tests.content_build;
using Zarn.Tests.desktop;

namespace Zarn.Tests.integration;

/// <summary>
/// The shipped offline battle fought at one seed in two processes at once. Each process seeds the runtime's hash
/// randomisation afresh, so anything whose order follows a hash shows here, where one process would hide it.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed class TwoProcessBattleTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public TwoProcessBattleTests(ShippedContent content) => _content = content;

    [Fact]
    public async Task TwoProcessesFightTheSameBattleFrameForFrameForTheSameSeed()
    {
        string probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.BattleProbe"), "Zarn.BattleProbe");
        string[] args =
        [
            probe, "--content", _content.OutputRoot, "--battle", OfflineBattleTests.BattleId, "--seed", "7",
            "--max-frames", (60 * 60 * 10).ToString(System.Globalization.CultureInfo.InvariantCulture),
        ];

        var runs = await Task.WhenAll(
            Task.Run(() => GameProcess.Run("dotnet", args, null)),
            Task.Run(() => GameProcess.Run("dotnet", args, null)));

        foreach ((int exitCode, string output) in runs) Assert.True(exitCode == 0, output);
        Assert.Matches(@"frames \d+ winner (BLUE|RED)", runs[0].Output);
        string[] first = runs[0].Output.Split('\n');
        string[] second = runs[1].Output.Split('\n');
        int differs = Enumerable.Range(0, Math.Min(first.Length, second.Length))
            .FirstOrDefault(i => first[i] != second[i], -1);
        Assert.True(differs < 0 && first.Length == second.Length,
            differs < 0 ? "the runs differ in length" : $"first difference: '{first[differs]}' against '{second[differs]}'");
    }
}
