using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The splash's version lines: the environment outside production, the content package, the build.</summary>
[QuorScriptClass]
public static class UI_StartScreen_InitialSplash_AppVersion
{
    public const string ProductionEnvironment = "PROD";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        UIUtils.SetText(element, (object)VersionText(AppVersion.Environment, PatchManager.Instance?.Version,
            AppVersion.VersionBuild, AppVersion.VersionName));
    }

    /// <summary>
    /// Every line after a line break: the environment unless it is production, the package version when the
    /// content packages are set up, the build number and the version name.
    /// </summary>
    public static string VersionText(string environment, int? packageVersion, string build, string versionName)
    {
        string text = string.Empty;
        if (!string.Equals(environment.ToUpperInvariant(), ProductionEnvironment, StringComparison.Ordinal))
        {
            text += "\n" + environment;
        }
        if (packageVersion is { } package) text += "\n" + package.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return text + "\n" + build + "\n" + versionName;
    }
}
