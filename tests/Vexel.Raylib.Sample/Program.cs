using Vexel;
using Vexel.Raylib;
using Vexel.UI;
using Zarn.ContentBuilder.Atlas;

namespace Vexel.Raylib.Sample;

/// <summary>
/// Draws an interface sample scene in a window for a number of frames and saves the last one:
/// <c>Vexel.Raylib.Sample &lt;content-folder&gt; &lt;frames&gt; &lt;screenshot.png&gt; [interaction|looks]</c>. The
/// window test reads chosen pixels of the picture; the scenes' placements are listed in <see cref="SampleScene"/>,
/// <see cref="InteractionScene"/> (scripted input) and <see cref="LookScene"/> (scripted keys, fixed frame steps).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length == 4 ? args[3] : "";
        bool interaction = mode == "interaction", looks = mode == "looks";
        if (args.Length != 3 && !interaction && !looks || !int.TryParse(args[1], out int frames) || frames < 1)
        {
            Console.Error.WriteLine(
                "usage: Vexel.Raylib.Sample <content-folder> <frames> <screenshot.png> [interaction|looks]");
            return 2;
        }
        string content = Path.GetFullPath(args[0]);
        using var host = new RaylibHost("Interface sample", 1280, 720);
        var script = new ScriptedInputBackend();
        using var engine = new Engine(new EngineSettings
        {
            Render = host.Render,
            Input = interaction || looks ? script : host.Input,
            Application = new ApplicationSettings { StreamingAssetsPath = content, TargetFrameRate = 60 },
        });
        engine.ClearColor = new Color(0.1f, 0.1f, 0.1f, 1f);
        byte[] atlasSource = File.ReadAllBytes(Path.Combine(content, "src", "UI", "Atlases", "Common.atlas.json"));
        var errors = new List<Zarn.ContentBuilder.BuildError>();
        AtlasSource source = AtlasSource.Read(atlasSource, "Common.atlas.json", errors)
            ?? throw new InvalidDataException(string.Join("\n", errors));
        (byte[] png, string descriptor) = AtlasPacker.Pack(source, "Common.png");
        UIAtlas atlas = UIAtlas.Create(descriptor, Texture2D.Decode("Common.png", png), "Common.atlas");
        if (interaction) InteractionScene.Build(atlas, script);
        else if (looks) LookScene.Build(atlas, script);
        else SampleScene.Build(atlas);
        // The caret's blink follows game time: fixed steps show the same phase at the same frame on any machine.
        if (looks) host.FixedFrameStep = 1f / 60f;
        host.Run(engine, frames, args[2]);
        return host.Render.LastScreenshotSaved ? 0 : 1;
    }
}
