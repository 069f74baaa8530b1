using System.Globalization;
using System.Text.RegularExpressions;

namespace Framework.Core;

/// <summary>Which build is running, and dotted-version comparison.</summary>
public static partial class AppVersion
{
    private static string _versionName = "1.0.0";
    private static int _versionCode = 1;

    /// <summary>The package's version name; on desktop set from the build settings at start-up.</summary>
    public static string VersionName => _versionName;

    /// <summary>The package's version code as decimal text.</summary>
    public static string VersionBuild => _versionCode.ToString(CultureInfo.InvariantCulture);

    public static string Environment => "PROD";
    public static bool IsMaster => true;
    public static bool IsAndroid => true;

    /// <summary>True while the current engine runs frames.</summary>
    public static bool IsPlaying => Vexel.Application.isPlaying;

    /// <summary>Whether the current engine runs as inside the development editor: false on the desktop.</summary>
    public static bool IsEditor => Vexel.Engine.Current?.Application.isEditor ?? false;

    public static bool IsIPhone => false;
    public static bool IsDebug => false;

    /// <summary>The Android API level from the operating-system description; 0 when it names none.</summary>
    public static int AndroidApiLevel => ParseApiLevel(System.Runtime.InteropServices.RuntimeInformation.OSDescription);

    /// <summary>Sets the version the platform package would report; called once by the application shell.</summary>
    public static void Configure(string versionName, int versionCode)
    {
        _versionName = versionName;
        _versionCode = versionCode;
    }

    /// <exception cref="FormatException">A part is not an integer.</exception>
    public static int[] CastToVersionArray(string version)
    {
        string[] parts = version.Split('.');
        var result = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++) result[i] = int.Parse(parts[i], CultureInfo.InvariantCulture);
        return result;
    }

    public static int CompareVersion(string version0, string version1) =>
        CompareVersion(CastToVersionArray(version0), CastToVersionArray(version1));

    /// <summary>
    /// 1 when <paramref name="version"/> is greater, -1 when smaller, 0 when equal over the length of
    /// <paramref name="currentVersion"/>; a missing component of <paramref name="version"/> counts as 0.
    /// </summary>
    public static int CompareVersion(int[] version, int[] currentVersion)
    {
        for (int i = 0; i < currentVersion.Length; i++)
        {
            int component = i < version.Length ? version[i] : 0;
            if (component > currentVersion[i]) return 1;
            if (component < currentVersion[i]) return -1;
        }
        return 0;
    }

    public static int CompareVersion(string version) => CompareVersion(version, VersionName);

    public static int CompareVersion(int[] version) => CompareVersion(version, CastToVersionArray(VersionName));

    internal static int ParseApiLevel(string osDescription)
    {
        var match = ApiLevelPattern().Match(osDescription);
        if (!match.Success) return 0;
        return int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int level)
            ? level
            : 0;
    }

    [GeneratedRegex(@"Android.*API\-(\d*).*")]
    private static partial Regex ApiLevelPattern();
}
