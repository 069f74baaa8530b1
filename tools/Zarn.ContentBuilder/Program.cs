namespace Zarn.ContentBuilder;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Zarn.ContentBuilder <content-src> <out>");
        return args.Length == 2 ? 0 : 2;
    }
}
