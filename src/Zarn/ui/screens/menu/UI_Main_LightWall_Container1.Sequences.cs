/*
 * Turns the name of a show into timed flashes of the wall's tiles. FlashSequence reads the lists
 * that OnInit left in the wall's bag, picks tiles by column, row or border, works out a start
 * delay for each and hands it to Play, which has the tile schedule its own flashes. Step values
 * are gaps that add up after the delay, not times from the start. Nothing here cancels earlier
 * flashes, so shows requested close together overlap.
 */
using Framework.Core;
using QuorWin;

namespace Zarn.Screens;

// The named light shows: each lists its tiles, a start delay per tile, the step list and the two colours.
public static partial class UI_Main_LightWall_Container1
{
    private const float UnitLevelUpRowSeconds = 0.045f;

    /// <summary>
    /// After the 0.2 s delay these gaps give flashes at 0.3 s and 0.8 s.
    /// </summary>
    private static readonly float[] SideBlueSteps = [0.1f, 0.5f];
    private static readonly float[] ChestOpenSteps = [0.2f, 0.1f];
    private static readonly float[] LeftToRightSteps = [0.5f, 0.4f];
    private static readonly float[] ByRowSteps = [0.2f];
    private static readonly float[] ValidateBorderSteps = [0.1f, 0.3f];
    /// <summary>
    /// The length sets how many times each border tile flashes; the values are written by each
    /// waitingBorder request.
    /// </summary>
    private static readonly float[] WaitingBorderLaps = new float[5];

    // Columns of the level-up's waves and each wave's base, in rows of 0.045 s.
    private static readonly (string[] Columns, float BaseRows, float[] Steps, string Color)[] UnitLevelUpWaves =
    [
        (["column0", "column6"], 0f, [0.2f, 0.1f], "79EBFF"),
        (["column1", "column5"], 5f, [0.2f, 0.1f], "79EBFF"),
        (["column2", "column4"], 10f, [0.2f, 0.1f], "79EBFF"),
        (["column2", "column4", "column3"], 17.5f, [0.2f, 0.1f, 0.1f, 0.1f], "FFFFFF"),
    ];

    /// <summary>Plays the named sequence; any other name lights nothing.</summary>
    public static void FlashSequence(QRWElement element, string? sequenceName)
    {
        // Both reads throw until OnInit has filled the bag, even for a name that matches no show.
        Dictionary<string, List<QRWElement>> grid = Grid(element);
        List<QRWElement> all = All(element);
        if (Log.Enabled) Log.Trace("Flash Sequence:" + sequenceName);
        int columns = numberOfLightHorizontal, rows = numberOfLightVertical;
        switch (sequenceName)
        {
            case "sideBlue":
                foreach (QRWElement tile in grid[ColumnName(0)]) Play(tile, SideBlueSteps, 0.2f, "79EBFF", "1E5BA6");
                foreach (QRWElement tile in grid[ColumnName(columns - 1)])
                {
                    Play(tile, SideBlueSteps, 0.2f, "79EBFF", "1E5BA6");
                }
                break;
            case "chestOpen":
                ColumnsUpward(grid, columns, ChestOpenSteps);
                break;
            case "leftToRight":
                ColumnsUpward(grid, columns, LeftToRightSteps);
                break;
            case "victory":
                // Row 0 is the top, so the light climbs: with five rows the bottom one flashes at
                // 0.07 + 0.2 = 0.27 s and the top one at 0.55 s.
                ByRow(grid, rows, static (row, count) => (count - row) * 0.07f, "FFFF00");
                break;
            case "defeat":
                ByRow(grid, rows, static (row, _) => row * 0.07f, "FF0000");
                break;
            case "unitLevelUp":
                foreach ((string[] waveColumns, float baseRows, float[] steps, string color) in UnitLevelUpWaves)
                {
                    foreach (string column in waveColumns)
                    {
                        List<QRWElement> tiles = grid[column];
                        for (int row = 0; row < tiles.Count; row++)
                        {
                            // Each wave climbs from the bottom row. With five rows the first
                            // wave's delays run from 0.045 s to 0.225 s, and the second, with base
                            // 5, starts one row later at 0.27 s.
                            float delay = (baseRows + (rows - row)) * UnitLevelUpRowSeconds;
                            Play(tiles[row], steps, delay, color, color);
                        }
                    }
                }
                break;
            case "waitingBorder":
            {
                List<QRWElement> ring = Border(element);
                // One lap lasts as long as the light needs to pass round the ring: 20 tiles give 1
                // s, so tile 19 flashes at 1.05 s and tile 0 again at 1.1 s.
                float lap = ring.Count * 0.05f;
                // The tiles read their steps as they schedule them, so one array serves every request.
                float[] laps = WaitingBorderLaps;
                laps[0] = 0.1f;
                for (int i = 1; i < laps.Length; i++) laps[i] = lap;
                for (int i = 0; i < ring.Count; i++) Play(ring[i], laps, i * 0.05f, "25A5F1", "1F5AF8");
                break;
            }
            case "validateBorder":
                foreach (QRWElement tile in Border(element))
                {
                    Play(tile, ValidateBorderSteps, 0f, "25A5F1", "1F5AF8");
                }
                break;
        }
        element.Set(GridKey, grid);
        element.Set(AllElementsKey, all);
    }

    // Column by column from the left, each from the bottom row up, 0.025 s apart.
    private static void ColumnsUpward(Dictionary<string, List<QRWElement>> grid, int columns, float[] steps)
    {
        // Counts on across columns, so a column starts only after the one before it; with 35 tiles
        // the last delay is 34 × 0.025 = 0.85 s.
        int k = 0;
        for (int c = 0; c < columns; c++)
        {
            List<QRWElement> tiles = grid[ColumnName(c)];
            for (int row = tiles.Count - 1; row >= 0; row--) Play(tiles[row], steps, k++ * 0.025f, "F843FC", "4B61F3");
        }
    }

    private static void ByRow(Dictionary<string, List<QRWElement>> grid, int rows, Func<int, int, float> delay,
        string color)
    {
        for (int row = 0; row < rows; row++)
        {
            foreach (QRWElement tile in grid[RowName(row)]) Play(tile, ByRowSteps, delay(row, rows), color, "FF8800");
        }
    }
}
