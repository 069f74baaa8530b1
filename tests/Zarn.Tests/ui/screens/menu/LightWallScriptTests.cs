/*
 * Checks which tiles the light wall lights, when and in what colours. For most tests the tiles run
 * TileRecorder, which turns each request into absolute flash times; Flashes merges these per tile
 * and AssertTimes compares them with the expected ones, so no clock is needed. The tests of a real
 * tile and of the older tile step the host clock and sample opacity instead. Windows must be
 * registered before a screen is opened, and the recorder's list is static, so the constructor
 * empties it for each test.
 */
using System.Globalization;
using Framework.QuorScript;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Screens;
using Zarn.Tests.ui.toolkit.windows;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The light wall on a 700 × 500 wall of 7 × 5 tiles, each 100 × 100: the named sequences, pulses, rows and
/// columns as the flashes each tile is asked for (by a recording tile), and a real tile's flashes on a stepped clock.
/// </summary>
public sealed class LightWallScriptTests : WindowTestBase
{
    /// <summary>
    /// The script is looked up by this text, so the recorder's namespace and class name must match
    /// it; renaming or moving the class without changing the string leaves the tiles without their
    /// recorder.
    /// </summary>
    private const string Recorder = "@" + "Zarn.Tests.ui.screens.menu.TileRecorder";
    private const string RealTile = "@UI_Main_Light_Image1";

    public LightWallScriptTests()
    {
        // The system updater is set up before any window is opened, and the recorder's list is
        // emptied because it outlives the test instance.
        Framework.Core.SystemUpdater.Initialize(null);
        TileRecorder.Calls.Clear();
    }

    /// <summary>
    /// The wall fills itself with tiles made from the "Light" window, so the script passed here
    /// decides whether the tiles record requests or really flash.
    /// </summary>
    private QRWElement OpenWall(string tileScript)
    {
        Windows.RegisterWindow(
        [
            Window("LightWall", Model<QRWContainerModel>("Container1", width: 700f, height: 500f,
                script: "@UI_Main_LightWall_Container1")),
            Window("Light", Model<QRWImageModel>("Image1", script: tileScript)),
        ], "test");
        return UIManager.OpenScreen("LightWall", 0)![0]!;
    }

    /// <summary>
    /// Scales each channel to 0–255 and rounds, so that a colour can be compared exactly with the
    /// hex pairs of its colour string.
    /// </summary>
    private static (int R, int G, int B) Rgb(QRWElement tile)
    {
        Color c = tile.Widget!.color;
        return ((int)MathF.Round(c.r * 255f), (int)MathF.Round(c.g * 255f), (int)MathF.Round(c.b * 255f));
    }

    /// <summary>
    /// Tiles are numbered row by row from the top left, seven to a row: row 2, column 3 is 2 × 7 +
    /// 3, so "Light17".
    /// </summary>
    private static string Tile(int row, int column) =>
        "Light" + (row * 7 + column).ToString(CultureInfo.InvariantCulture);

    // Each tile's flash times, from the start of the request: its delay plus the running sum of its steps.
    private static Dictionary<string, List<float>> Flashes() => TileRecorder.Calls
        .GroupBy(c => c.Tile)
        .ToDictionary(g => g.Key, g => g.SelectMany(c => c.Times).Order().ToList());

    /// <summary>
    /// The counts are compared as well because Zip stops at the shorter list, which would let
    /// missing or extra flashes pass. Times may differ by less than 0.0001 s, and a null list means
    /// the tile was never asked.
    /// </summary>
    private static void AssertTimes(IEnumerable<float> expected, IEnumerable<float>? actual, string tile) =>
        Assert.True(actual != null && expected.Zip(actual).All(p => Math.Abs(p.First - p.Second) < 1e-4f)
            && expected.Count() == actual.Count(),
            $"{tile}: expected {string.Join(", ", expected)}, got {(actual == null ? "none" : string.Join(", ", actual))}");

    [Fact]
    public void TheWallLaysItsTilesInRowsAndColumnsAndKeepsItsListsInItsBag()
    {
        QRWElement wall = OpenWall(Recorder);

        var all = (List<QRWElement>)wall.Get("allElements")!;
        var grid = (Dictionary<string, List<QRWElement>>)wall.Get("grid")!;
        Assert.Equal(Enumerable.Range(0, 35).Select(i => "Light" + i), all.Select(t => t.Id));
        // Five rows and seven columns share one dictionary, under keys such as "row2" and
        // "column3".
        Assert.Equal(12, grid.Count);
        // Positions are tile centres measured from the wall's middle with Y upwards: the first is
        // at -350 + 50 = -300 and 250 - 50 = 200, and the last mirrors it at (300, -200).
        Assert.Equal((-300f, 200f, 100f, 100f), (all[0].X, all[0].Y, all[0].Width, all[0].Height));
        Assert.Equal((300f, -200f), (all[34].X, all[34].Y));
        Assert.Equal([Tile(0, 3), Tile(1, 3), Tile(2, 3), Tile(3, 3), Tile(4, 3)], grid["column3"].Select(t => t.Id));
        Assert.Equal(Enumerable.Range(14, 7).Select(i => "Light" + i), grid["row2"].Select(t => t.Id));
        Assert.Equal((7, 5), (UI_Main_LightWall_Container1.numberOfLightHorizontal,
            UI_Main_LightWall_Container1.numberOfLightVertical));
    }

    [Fact]
    public void TheRingListsTheTwentyOuterTilesClockwiseFromTheTopLeft()
    {
        QRWElement wall = OpenWall(Recorder);

        var ring = (List<QRWElement>)wall.CallFunction("GetBorderTile", [])!;

        // Top row, right column, bottom row backwards, then left column upwards. Each corner is
        // listed once, which gives 2 × 7 + 2 × 3 = 20 tiles.
        int[] expected = [0, 1, 2, 3, 4, 5, 6, 13, 20, 27, 34, 33, 32, 31, 30, 29, 28, 21, 14, 7];
        Assert.Equal(expected.Select(i => "Light" + i), ring.Select(t => t.Id));
    }

    // Sequence, tile (row, column), its flash times, colour and end colour.
    public static TheoryData<string, int, int, float[], string, string> Sequences => new()
    {
        { "sideBlue", 0, 0, [0.3f, 0.8f], "79EBFF", "1E5BA6" },
        { "sideBlue", 4, 6, [0.3f, 0.8f], "79EBFF", "1E5BA6" },
        { "chestOpen", 4, 0, [0.2f, 0.3f], "F843FC", "4B61F3" },
        { "chestOpen", 0, 6, [1.05f, 1.15f], "F843FC", "4B61F3" },
        { "leftToRight", 0, 6, [1.35f, 1.75f], "F843FC", "4B61F3" },
        { "victory", 4, 3, [0.27f], "FFFF00", "FF8800" },
        { "victory", 0, 3, [0.55f], "FFFF00", "FF8800" },
        { "defeat", 0, 3, [0.2f], "FF0000", "FF8800" },
        { "defeat", 4, 3, [0.48f], "FF0000", "FF8800" },
        { "waitingBorder", 0, 0, [0.1f, 1.1f, 2.1f, 3.1f, 4.1f], "25A5F1", "1F5AF8" },
        { "waitingBorder", 1, 0, [1.05f, 2.05f, 3.05f, 4.05f, 5.05f], "25A5F1", "1F5AF8" },
        { "validateBorder", 2, 6, [0.1f, 0.4f], "25A5F1", "1F5AF8" },
        { "unitLevelUp", 4, 0, [0.245f, 0.345f], "79EBFF", "79EBFF" },
        { "unitLevelUp", 0, 5, [0.65f, 0.75f], "79EBFF", "79EBFF" },
        { "unitLevelUp", 4, 3, [1.0325f, 1.1325f, 1.2325f, 1.3325f], "FFFFFF", "FFFFFF" },
    };

    /// <summary>
    /// The table pins both timing and direction. In "waitingBorder", tile (1, 0) is last on the
    /// ring, 19 places after (0, 0), and starts at 0.1 + 19 × 0.05 = 1.05 s. "victory" climbs from
    /// row 4 at 0.27 s to row 0 at 0.55 s, while "defeat" runs downwards over the same 0.28 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void ANamedSequenceAsksEachTileForItsFlashes(string sequence, int row, int column, float[] times,
        string color, string endColor)
    {
        QRWElement wall = OpenWall(Recorder);

        wall.CallFunction("FlashSequence", [sequence]);

        // A tile that was never asked gives null here, which AssertTimes reports as "none" with
        // the tile's name, where an indexer would throw.
        AssertTimes(times, Flashes().GetValueOrDefault(Tile(row, column)), Tile(row, column));
        Assert.All(TileRecorder.Calls.Where(c => c.Tile == Tile(row, column)),
            c => Assert.Equal((color, endColor), (c.Color, c.EndColor)));
    }

    /// <summary>
    /// Names are matched by exact case: "SideBlue" lights nothing, and neither does an empty name.
    /// The counts are of distinct tiles, however often each one is asked.
    /// </summary>
    [Theory]
    [InlineData("sideBlue", 10)]
    [InlineData("chestOpen", 35)]
    [InlineData("victory", 35)]
    [InlineData("waitingBorder", 20)]
    [InlineData("validateBorder", 20)]
    [InlineData("unitLevelUp", 35)]
    [InlineData("SideBlue", 0)]
    [InlineData("", 0)]
    public void EachSequenceLightsItsTilesOnly(string sequence, int tiles)
    {
        QRWElement wall = OpenWall(Recorder);

        wall.CallFunction("FlashSequence", [sequence]);

        Assert.Equal(tiles, Flashes().Count);
        if (sequence is "validateBorder" or "waitingBorder")
        {
            // These three lie inside the ring, at (1, 1), (1, 3) and (3, 3), so a border sequence
            // must leave them alone.
            Assert.DoesNotContain(Flashes().Keys, id => id is "Light8" or "Light10" or "Light24");
        }
    }

    [Fact]
    public void TheLevelUpsMiddleColumnsTakeTwoWavesWithEachWavesColour()
    {
        QRWElement wall = OpenWall(Recorder);

        wall.CallFunction("FlashSequence", ["unitLevelUp"]);

        // This tile gets two separate requests, kept in the order they were made: two blue
        // flashes, then four white ones from 1.0325 s, 0.1 s apart. Flashes joins both into one
        // sorted list.
        var calls = TileRecorder.Calls.Where(c => c.Tile == Tile(4, 2)).ToList();
        Assert.Equal(["79EBFF", "FFFFFF"], calls.Select(c => c.Color));
        AssertTimes([0.695f, 0.795f, 1.0325f, 1.1325f, 1.2325f, 1.3325f], Flashes()[Tile(4, 2)], Tile(4, 2));
    }

    [Fact]
    public void APulseReachesTheTileAtItsCentreLastAndTheFarTilesFirst()
    {
        QRWElement wall = OpenWall(Recorder);
        var all = (List<QRWElement>)wall.Get("allElements")!;
        // Tile 17 is row 2, column 3, the middle of the wall.
        Vector3 centre = all[17].UIGameObject!.transform.position;

        wall.CallFunction("PulseAtPosition", [centre]);

        var flashes = Flashes();
        AssertTimes([1.3f, 1.8f], flashes[Tile(2, 3)], Tile(2, 3));
        foreach (QRWElement tile in all)
        {
            float d = Vector3.Distance(tile.UIGameObject!.transform.position, centre);
            // Each world unit of distance makes both flashes 0.25 s earlier: at distance 0 they
            // come at 1.3 and 1.8 s, at distance 2 at 0.8 and 1.3 s. The pulse therefore closes in
            // on its centre.
            AssertTimes([1.3f - 0.25f * d, 1.8f - 0.25f * d], flashes[tile.Id!], tile.Id!);
        }
        Assert.Equal(Tile(2, 3), flashes.MaxBy(f => f.Value[0]).Key);
        Assert.All(TileRecorder.Calls, c => Assert.Equal(("79EBFF", "79EBFF"), (c.Color, c.EndColor)));
    }

    [Theory]
    [InlineData("LightupColumn", 0.4f, 0.4f, 3)]   // nearer column 3
    [InlineData("LightupColumn", 0.5f, 0f, 3)]     // halfway between columns 3 and 4: the earlier tile's
    [InlineData("LightupRow", 0f, -0.6f, 3)]       // nearer row 3
    public void AColumnOrRowLightsTheNearestTilesLineFromThePoint(string request, float alongX, float alongY,
        int line)
    {
        QRWElement wall = OpenWall(Recorder);
        var all = (List<QRWElement>)wall.Get("allElements")!;
        // A point between tile (2, 3) and its right and lower neighbours, in world units.
        Vector3 at = all[17].UIGameObject!.transform.position;
        // The offsets to the neighbouring tiles are one tile step in world units, so the test does
        // not depend on how the interface is scaled.
        Vector3 right = all[18].UIGameObject!.transform.position - at, down = all[24].UIGameObject!.transform.position - at;
        // A positive alongY means upwards, hence the minus sign on the downward step: -0.6 puts
        // the point 0.6 of a row below row 2, which is nearer row 3.
        Vector3 point = at + right * alongX + down * -alongY;

        wall.CallFunction(request, [point, "FF0000", "00FF00"]);

        var lit = request == "LightupColumn"
            ? Enumerable.Range(0, 5).Select(r => Tile(r, line)) : Enumerable.Range(0, 7).Select(c => Tile(line, c));
        Assert.Equal(lit.Order(), Flashes().Keys.Order());
        foreach (QRWElement tile in all.Where(t => lit.Contains(t.Id)))
        {
            float d = Vector3.Distance(tile.UIGameObject!.transform.position, point);
            // One flash per tile, one second later for every five world units between the tile and
            // the point itself, not between the tile and the line's nearest tile.
            AssertTimes([d / 5f], Flashes()[tile.Id!], tile.Id!);
        }
    }

    [Fact]
    public void ABurstShakesTheMenuBackgroundAndSpreadsOneFlashOverEveryTile()
    {
        Windows.RegisterWindow([Window("MainMenuBG", Model<QRWContainerModel>("Container1",
            children: Model<QRWSpriteModel>("LedWall")))], "background");
        // The background must be open before the burst, since the burst shakes its "LedWall"
        // element.
        QRWElement led = UIManager.OpenScreen("MainMenuBG", -2)!.FindChild("LedWall", true)!;
        Vector3 rest = led.UIGameObject!.transform.localPosition;
        QRWElement wall = OpenWall(Recorder);
        var all = (List<QRWElement>)wall.Get("allElements")!;
        Vector3 point = all[0].UIGameObject!.transform.position;

        wall.CallFunction("ExplodeAtPosition", [point, "FF0000", "00FF00"]);
        // A shake may pass through its resting place at any moment, so ten steps are sampled and
        // one clear displacement is enough.
        var moved = new List<float>();
        for (int frame = 0; frame < 10; frame++)
        {
            Host.Step(0.02f);
            moved.Add(Vector3.Distance(led.UIGameObject.transform.localPosition, rest));
        }

        Assert.Contains(moved, d => d > 0.01f);
        Assert.Equal(35, Flashes().Count);
        foreach (QRWElement tile in all)
        {
            float d = Vector3.Distance(tile.UIGameObject!.transform.position, point);
            // The delay follows the same rule as for rows and columns, distance over five, but
            // here it covers all 35 tiles and not one line.
            AssertTimes([d / 5f], Flashes()[tile.Id!], tile.Id!);
        }
        Assert.All(TileRecorder.Calls, c => Assert.Equal(("FF0000", "00FF00"), (c.Color, c.EndColor)));
    }

    /// <summary>
    /// With no "MainMenuBG" open the burst logs an error and asks no tile for a flash, so the
    /// lighting depends on the background being there.
    /// </summary>
    [Fact]
    public void WithoutTheMenuBackgroundABurstLightsNothing()
    {
        QRWElement wall = OpenWall(Recorder);

        wall.CallFunction("ExplodeAtPosition", [Vector3.zero, "FF0000", "00FF00"]);

        Assert.Empty(TileRecorder.Calls);
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void TheOlderTileFlashesOnWholeSecondsHalvesToEven()
    {
        Windows.RegisterWindow([Window("LightOLD", Model<QRWContainerModel>("Container1",
            script: "@UI_Main_LightOLD_Container1"))], "old");
        QRWElement tile = UIManager.OpenScreen("LightOLD", 0)![0]!;
        Assert.Equal(0f, tile.Opacity);

        // 0.5 s rounds to 0, 0.4 s to 0 and 1.5 s to 2: flashes at once and at 2 s.
        tile.CallFunction("PlaySequence", [new[] { 0.4f, 1.5f }, 0.5f, "FF0000", "0000FF"]);
        var opacity = new List<float>();
        // The list starts at index 0 after the first step, so index i holds the time (i + 1) ×
        // 0.02 s: index 4 is 0.1 s and index 104 is 2.1 s.
        for (int frame = 1; frame <= 125; frame++)
        {
            Host.Step(0.02f);
            opacity.Add(tile.Opacity);
        }

        Assert.True(opacity[4] > 0.9f, "not lit 0.1 s in");   // 0.1 s
        Assert.Equal(0f, opacity[49]);                          // 1.0 s
        Assert.Equal(0f, opacity[98]);                          // 1.98 s
        Assert.True(opacity[104] > 0.9f, "not lit 2.1 s in");  // 2.1 s
    }

    [Fact]
    public void ARealTileFlashesOnItsStepsAndGoesDarkBetween()
    {
        QRWElement wall = OpenWall(RealTile);
        QRWElement tile = wall.FindChild(Tile(0, 0), true)!;
        QRWElement inner = wall.FindChild(Tile(2, 3), true)!;
        Assert.Equal(0f, tile.Opacity);

        wall.CallFunction("FlashSequence", ["sideBlue"]);
        var samples = new List<(float Time, float Opacity, float Inner, float Drawn)>();
        // 240 steps of 0.005 s cover 1.2 s, which takes in both flashes of this corner tile, at
        // 0.3 and 0.8 s, and the darkness after each.
        for (int frame = 1; frame <= 240; frame++)
        {
            Host.Step(0.005f);
            samples.Add((frame * 0.005f, tile.Opacity, inner.Opacity, tile.Widget!.alpha));
        }

        // Takes the first sample at or after the given time. The small slack is needed because
        // frame × 0.005 in floats can land just below the intended value.
        float At(float time) => samples.First(s => s.Time >= time - 1e-4f).Opacity;
        // What is drawn: the colour fade must not light the tile again once its opacity has gone.
        float Drawn(float time) => samples.First(s => s.Time >= time - 1e-4f).Drawn;
        Assert.Equal(0f, Drawn(0.62f));
        Assert.Equal(0f, Drawn(1.2f));
        Assert.Equal(0f, At(0.29f));
        Assert.True(At(0.4f) > 0.95f, "lit 0.1 s after its first flash");
        Assert.Equal(0f, At(0.62f));
        Assert.Equal(0f, At(0.79f));
        Assert.True(At(0.9f) > 0.95f, "lit 0.1 s after its second flash");
        Assert.Equal(0f, At(1.2f));
        // The middle tile has no part in "sideBlue", so it must stay dark in all the samples.
        Assert.All(samples, s => Assert.Equal(0f, s.Inner));
        // The end colour it faded to: "1E5BA6".
        Assert.Equal((0x1E, 0x5B, 0xA6), Rgb(tile));
    }

    [Fact]
    public void ASecondQuickRequestResetsTheTileAtOnceAndTheFirstRequestsFlashesStillCome()
    {
        QRWElement wall = OpenWall(RealTile);
        QRWElement tile = wall.FindChild(Tile(0, 0), true)!;
        wall.CallFunction("FlashSequence", ["validateBorder"]); // this tile at 0.1 and 0.4 s
        // 25 steps of 0.005 s bring the clock to 0.125 s, just after the first flash began at 0.1
        // s.
        for (int frame = 0; frame < 25; frame++) Host.Step(0.005f);
        Assert.True(tile.Opacity > 0f, "the first flash is rising at 0.125 s");

        wall.CallFunction("FlashSequence", ["sideBlue"]); // this tile at 0.425 and 0.925 s
        // Checked without a step in between: the new request itself sets the opacity to 0 and the
        // colour to its own start colour, "79EBFF".
        Assert.Equal((0f, (0x79, 0xEB, 0xFF)), (tile.Opacity, Rgb(tile)));
        var opacity = new Dictionary<int, float>();
        // Frame numbers run on from the first 25, so frame × 0.005 is the time since the first
        // request: frame 78 is 0.39 s and frame 200 is 1.0 s.
        for (int frame = 26; frame <= 240; frame++)
        {
            Host.Step(0.005f);
            opacity[frame] = tile.Opacity;
        }

        // Nearly dark before 0.4 s (the first flash still fading, as nothing is cancelled); the first request's
        // second flash lights it again before the second request's own first flash at 0.425 s.
        Assert.True(opacity[78] < 0.05f, "not dark at 0.39 s");
        // Frame 84 is 0.42 s, before the second request's first flash at 0.425 s, so light here
        // can only come from the first request's flash at 0.4 s.
        Assert.True(opacity[84] > 0.1f, "the first request's flash at 0.4 s did not come");
        Assert.True(opacity[200] > 0.9f, "the second request's flash at 0.925 s did not come");
    }
}

/// <summary>A light-wall tile that records what the wall asks of it.</summary>
[QuorScriptClass]
public static class TileRecorder
{
    /// <summary>
    /// Kept per thread, so tests running on other threads do not mix their records. It has no
    /// initializer because one on a thread-static field runs only for the first thread that uses
    /// the class.
    /// </summary>
    [ThreadStatic] private static List<(string Tile, float[] Times, string Color, string EndColor)>? t_calls;

    /// <summary>
    /// Creates the list on a thread's first use, so callers never see null.
    /// </summary>
    public static List<(string Tile, float[] Times, string Color, string EndColor)> Calls => t_calls ??= new();

    /// <summary>
    /// The wall calls this on each tile by name, so the method's name and its parameters after the
    /// element must stay as the wall passes them.
    /// </summary>
    public static void PlaySequence(QRWElement element, IEnumerable<float> seq, float delay, string color,
        string endColor)
    {
        float t = delay;
        // The lambda adds each step to the running time, so the first step counts on top of the
        // delay: a delay of 0.1 with steps 0.2 and 0.5 is stored as 0.3 and 0.8. ToArray runs it
        // at once and only once; a lazy sequence would add the steps again at each reading.
        Calls.Add((element.Id!, seq.Select(s => t += s).ToArray(), color, endColor));
    }
}
