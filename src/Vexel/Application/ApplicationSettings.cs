namespace Vexel;

/// <summary>Product facts and folders of an engine.</summary>
public sealed class ApplicationSettings
{
    /// <summary>The product name; also the data folder's name under the per-user folder. "Vexel" by default.</summary>
    public string ProductName { get; init; } = "Vexel";
    /// <summary>The maker's name; empty by default.</summary>
    public string CompanyName { get; init; } = string.Empty;

    /// <summary>The application version text.</summary>
    public string Version { get; init; } = "0.1.0";

    /// <summary>The application identifier (reverse domain).</summary>
    public string Identifier { get; init; } = "local.vexel";

    /// <summary>
    /// The persistent data folder. When null: the folder named by <see cref="DataFolderVariable"/> if set,
    /// else the per-user data folder + <see cref="ProductName"/>.
    /// </summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>The environment variable that may name the data folder; none when null.</summary>
    public string? DataFolderVariable { get; init; }

    /// <summary>The shipped content tree; "content" beside the executable when null.</summary>
    public string? StreamingAssetsPath { get; init; }

    /// <summary>Frames per second the host loop aims for; -1 as fast as possible.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Reads the network state; the machine's interfaces when null.</summary>
    public Func<NetworkReachability>? Reachability { get; init; }

    /// <summary>The device's interface language; the process's user-interface culture when null.</summary>
    public SystemLanguage? SystemLanguage { get; init; }

    /// <summary>
    /// Whether the application counts as running inside a development editor; false by default and on every
    /// desktop start. Only a host that builds such a world (a test) sets it.
    /// </summary>
    public bool IsEditor { get; init; }

    /// <summary>Reads an environment variable; the process environment when null (a seam for tests).</summary>
    public Func<string, string?>? Environment { get; init; }

    /// <summary>
    /// The absolute data folder these settings name: <see cref="PersistentDataPath"/>, else the folder in
    /// <see cref="DataFolderVariable"/>, else the per-user data folder + <see cref="ProductName"/>. Reads the
    /// environment at each call; creates nothing but the per-user base folder.
    /// </summary>
    public string ResolvePersistentDataPath()
    {
        if (!string.IsNullOrEmpty(PersistentDataPath)) return Path.GetFullPath(PersistentDataPath);
        Func<string, string?> environment = Environment ?? System.Environment.GetEnvironmentVariable;
        string? fromVariable = DataFolderVariable is null ? null : environment(DataFolderVariable);
        if (!string.IsNullOrEmpty(fromVariable)) return Path.GetFullPath(fromVariable);
        string baseFolder = System.Environment.GetFolderPath(
            System.Environment.SpecialFolder.LocalApplicationData, System.Environment.SpecialFolderOption.Create);
        return Path.Combine(baseFolder, ProductName);
    }
}
