using System.Reflection;

namespace Framework.Core;

/// <summary>Short names of code modules as the type lookup forms them.</summary>
internal static class AssemblyNames
{
    /// <summary>The game's own module plays the roles of the main, first-pass and framework-core modules.</summary>
    public static readonly string[] Preferred = ["Zarn", "Zarn-firstpass", "CorvantFramework-Core", "GameScripts"];

    public static string ShortName(Assembly assembly)
    {
        string fullName = assembly.FullName ?? string.Empty;
        int comma = fullName.IndexOf(',');
        string name = comma >= 0 ? fullName[..comma] : fullName;
        return name.Replace(".dll", "").Replace(".exe", "").Replace(".DLL", "").Replace(".EXE", "");
    }

    public static string? Location(Assembly assembly)
    {
        try
        {
            return assembly.IsDynamic ? null : assembly.Location;
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }
}
