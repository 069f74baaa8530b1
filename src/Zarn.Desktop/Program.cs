using System.Reflection;
using Vexel;
using Vexel.Raylib;
using Zarn.App;

namespace Zarn.Desktop;

public static class Program
{
    private const string Title = "Zarn";

    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }
        using var host = new RaylibHost(Title, 1280, 720);
        using var engine = new Engine(new EngineSettings
        {
            Clock = new SystemClock(),
            Render = host.Render,
            Input = host.Input,
            RandomSeed = Environment.TickCount,
            Application = new ApplicationSettings
            {
                ProductName = Title,
                Version = Version(),
                Identifier = "local.zarn",
                PersistentDataPath = options.DataFolder,
                DataFolderVariable = "ZARN_DATA",
                StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "content"),
                TargetFrameRate = 60,
            },
        });
        LaunchArgumentHelper.Install(engine, new CommandLineLaunchIntent(options.Extras, options.Link));
        engine.DrawingOverlay += backend => backend.DrawText(Title, new Vector2(16f, 12f), 28f, Color.white);
        BootScene.Register();
        SceneManager.LoadScene(BootScene.Name);
        host.Run(engine, options.Frames, options.ScreenshotPath);
        if (options.ScreenshotPath is not null && !host.Render.LastScreenshotSaved) return 1;
        return 0;
    }

    private static string Version()
    {
        string? informational = typeof(Program).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return informational?.Split('+')[0] ?? "0.1.0";
    }
}
