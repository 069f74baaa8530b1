namespace Zarn.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Zarn");
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(content)) content = Path.GetFullPath("content");
        string appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        string persistent = Path.Combine(appData, "Zarn");
        var core = Framework.Core.FrameworkBoot.Boot(content, persistent, 600);
        return core.IsInitialized ? 0 : 1;
    }
}
