using Zarn.ContentBuilder.Layout;

namespace Zarn.ContentBuilder;

public static class Program
{
    public const string DecompileSwitch = "--decompile";

    public static int Main(string[] args)
    {
        // Must come before the build: it also has two arguments, and the switch would otherwise be
        // taken for a content folder.
        if (args.Length == 2 && args[0] == DecompileSwitch) return Decompile(args[1]);
        if (args.Length > 0 && args[0] == Pack.PackCommand.Name)
        {
            return Pack.PackCommand.Run(args, Environment.GetEnvironmentVariable);
        }
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Zarn.ContentBuilder <content-folder> <streaming-assets-folder>");
            Console.Error.WriteLine("       Zarn.ContentBuilder " + DecompileSwitch + " <layout-file.protqrw>");
            Console.Error.WriteLine("       Zarn.ContentBuilder pack <source-folder> <package-folder> <version>");
            return 2;
        }
        var result = ContentBuild.Build(args[0], args[1]);
        // Each error prints through its own ToString, in the form that build hosts recognise.
        foreach (var error in result.Errors) Console.Error.WriteLine(error);
        if (!result.Succeeded)
        {
            Console.Error.WriteLine($"content build failed with {result.Errors.Count} error(s); nothing written");
            return 1;
        }
        Console.WriteLine($"content: {result.Files.Count} data files and {result.Layouts.Count} layout files "
            + $"written to {Path.GetFullPath(args[1])}");
        return 0;
    }

    // The layout file's source on standard output, in the form the layout sources are written in.
    private static int Decompile(string layoutFile)
    {
        try
        {
            Console.Write(LayoutDecompiler.Decompile(File.ReadAllBytes(layoutFile)));
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ProtoBuf.ProtoException
                                       or InvalidCastException)
        {
            Console.Error.WriteLine($"{layoutFile}: error: {ex.Message}");
            return 1;
        }
    }
}
