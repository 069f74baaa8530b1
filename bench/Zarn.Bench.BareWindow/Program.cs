using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zarn.Bench.BareWindow;

/// <summary>
/// <c>Zarn.Bench.BareWindow &lt;frames&gt;</c>: opens a window as the game's host does (same size and flags), draws
/// the given number of frames without waiting for a frame rate, as the game's start-up frames do, and closes it.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1 || !int.TryParse(args[0], out int frames) || frames < 1)
        {
            Console.Error.WriteLine("usage: Zarn.Bench.BareWindow <frames>");
            return 2;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(1280, 720, "Bare window");
        if (!RL.IsWindowReady()) return 1;
        RL.SetTargetFPS(0);
        for (int i = 0; i < frames && !RL.WindowShouldClose(); i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Color(26, 31, 46, 255));
            RL.DrawRectangle(540, 330, 200, 60, Color.SkyBlue);
            RL.EndDrawing();
        }
        RL.CloseWindow();
        return 0;
    }
}
