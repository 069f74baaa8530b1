namespace Zarn.ContentBuilder;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Zarn.ContentBuilder <content-folder> <streaming-assets-folder>");
            return 2;
        }
        var result = ContentBuild.Build(args[0], args[1]);
        foreach (var error in result.Errors) Console.Error.WriteLine(error);
        if (!result.Succeeded)
        {
            Console.Error.WriteLine($"content build failed with {result.Errors.Count} error(s); nothing written");
            return 1;
        }
        Console.WriteLine($"content: {result.Files.Count} data files written to {Path.GetFullPath(args[1])}");
        return 0;
    }
}
