namespace Zarn.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Zarn");
        return 0;
    }
}
