using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Framework.Core;
using Framework.IO;
using QuorData;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Framework.Save;
using QuorData.Serialization;
using Framework.QuorScript;
using Zarn.Game;

namespace Zarn.App;

/// <summary>
/// Work the start-up would otherwise do cold on the main thread, begun on worker threads at process start so that
/// it overlaps the window's creation and the first frames: the data serializer's registry, and the JSON contracts
/// of the configuration, of the save envelope and of every stored model, built in the very settings instances the
/// start-up reads with, together with the library code those reads run. It keeps no result of its own: the
/// start-up still reads every file itself, in its order, and reports what it always reported. Nothing here touches
/// an engine, a world or a game object, and nothing waits for it: a step the main thread reaches first is done
/// there, waiting at most on the shared instance's own lock.
/// </summary>
public static class StartUpWarmUp
{
    /// <summary>Starts the warm-up over the streaming assets folder; the task ends when every step has.</summary>
    public static Task Begin(string streamingAssetsPath) => Task.WhenAll(
        Task.Run(() => Quietly(() => PrepareBattleContent(streamingAssetsPath))),
        Task.Run(() => Quietly(BuildDataRegistry)),
        Task.Run(() => Quietly(LoadCiphers)),
        Task.Run(() => Quietly(IndexScriptClasses)),
        Task.Run(() => Quietly(BuildProfileContract)),
        Task.Run(() => Quietly(PrepareRelayTransport)),
        Task.Run(() =>
        {
            // In the order the start-up needs them: the configuration first, the saves two tasks later.
            Quietly(() => ReadConfiguration(streamingAssetsPath));
            Quietly(BuildSaveContracts);
        }));

    /// <summary>
    /// The battle's own content files, read and decoded on workers for the start-up tasks that read them ("GameSystem"
    /// and "LoadLevel"), which then only check and install what they take.
    /// </summary>
    internal static void PrepareBattleContent(string folder)
    {
        PreparedReads.Prepare(Path.Combine(folder, WeaponAssets.FileName), WeaponAssets.ReadFile);
        PreparedReads.Prepare(Path.Combine(folder, ProjectileTemplates.FileName), ProjectileTemplates.ReadFile);
        PreparedReads.Prepare(Path.Combine(folder, AbilityAssets.FileName), AbilityAssets.ReadFile);
        PreparedReads.Prepare(Path.Combine(folder, BattleClasses.FileName), ContentRecordFile.Decode<UnitClassData>);
        PreparedReads.Prepare(Path.Combine(folder, ArenaLayouts.FileName), ContentRecordFile.Decode<ArenaLayoutData>);
    }

    /// <summary>The registry every data file and layout is read through.</summary>
    internal static void BuildDataRegistry() => _ = new ProtobufSerializer();

    /// <summary>
    /// The system's cipher library, loaded and set up once per process on first use: the save settings' random
    /// values, the saves' key derivation, cipher and digest then find it ready.
    /// </summary>
    internal static void LoadCiphers()
    {
        _ = RandomNumberGenerator.GetInt32(2);
        using (Aes.Create())
        {
        }
        Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
        MD5.HashData([], digest);
        _ = Rfc2898DeriveBytes.Pbkdf2("-"u8, "-"u8, 1, HashAlgorithmName.SHA1, 16);
    }

    /// <summary>
    /// The type metadata the script runtime's first lookup of a precompiled class walks: every type of the loaded
    /// modules, with its attributes. The index made here is dropped; each world builds its own.
    /// </summary>
    internal static void IndexScriptClasses() => _ = NativeScriptClasses.Index(
        AppDomain.CurrentDomain.GetAssemblies(), ScriptCompilerSettings.IsAssemblyExcluded);

    /// <summary>
    /// The public profile's contract, in the settings instance its upload writes with: the upload just after the
    /// login would otherwise build it by reflection on the main thread, before the menu opens.
    /// </summary>
    internal static void BuildProfileContract() => _ = ProfileJson.Options.GetTypeInfo(typeof(ProfileModel));

    /// <summary>
    /// The network library's shared set-up (its static addresses, parsed once per process), which the relay the
    /// start-up hosts and joins would otherwise run on the main thread as it opens its first socket.
    /// </summary>
    internal static void PrepareRelayTransport() =>
        RuntimeHelpers.RunClassConstructor(typeof(LiteNetLib.LiteNetManager).TypeHandle);

    /// <summary>Reads the configuration file, if there is one, as the start-up will, and drops the result.</summary>
    /// <exception cref="System.Text.Json.JsonException">The file is not a configuration.</exception>
    internal static void ReadConfiguration(string streamingAssetsPath)
    {
        string path = Path.Combine(streamingAssetsPath, SystemCore.ConfigFileName);
        if (File.Exists(path)) _ = SystemConfigurationReader.Parse(File.ReadAllText(path));
    }

    /// <summary>The envelope's contract and code, then the list contract of every declared compiled storage.</summary>
    internal static void BuildSaveContracts()
    {
        var envelope = new SaveInfo { Content = "[]" };
        _ = SaveInfo.Deserialize(envelope.Serialize());
        foreach ((Type model, Type contract) in CompiledStorages())
        {
            var form = SavedForm.Compiled(contract);
            var list = typeof(List<>).MakeGenericType(model);
            SavedForm.BuildContracts(form, list);
            // A save writes through the same form without its loop checks first.
            SavedForm.BuildContracts(SavedForm.WithoutLoopChecks(form), list);
        }
    }

    /// <summary>Each stored model with the compiled contract its storage declaration names.</summary>
    internal static IEnumerable<(Type Model, Type Contract)> CompiledStorages()
    {
        yield return (typeof(SaveConfiguration), SaveManager.ConfigurationContract);
        var models = AssemblyHelper.Candidates(typeof(SaveData).Assembly, typeof(SaveData));
        foreach ((Type model, StorageAttribute declaration) in SaveManager.Declarations(models))
        {
            if (declaration.Contract is { } contract) yield return (model, contract);
        }
    }

    // Whatever fails here fails again, and is reported, where the start-up does the same work.
    private static void Quietly(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
        }
    }
}
