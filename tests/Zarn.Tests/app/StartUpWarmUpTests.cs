/*
 * Checks the warm-up that prepares JSON contracts and the configuration ahead of start-up. One
 * test boots a game to compare its storages with the warmed settings; the others call SavedForm
 * and StartUpWarmUp directly, with filled models, a type whose contract cannot be built, and good
 * and broken configuration files. Together they hold the warm-up to two rules: results stay the
 * same as without it, and a fault still shows at the real read.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Framework.Core;
using Framework.Save;
using Zarn.App;
using Zarn.Tests.content_build;
using Zarn.Tests.save;

namespace Zarn.Tests.app;

/// <summary>
/// The start-up's warm-up only pays when it builds in the settings the start-up then reads with, and it must never
/// change what is read or swallow a fault the start-up would report.
/// </summary>
public sealed class StartUpWarmUpTests : IClassFixture<ShippedContent>
{
    /// <summary>
    /// The save format's options with a reflection-based resolver, so that types without a compiled
    /// contract, such as Clashing, can be handled too.
    /// </summary>
    private static readonly JsonSerializerOptions Reflected =
        new(SavedForm.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private readonly ShippedContent _content;

    public StartUpWarmUpTests(ShippedContent content) => _content = content;

    /// <summary>
    /// Supplies one row for each model and contract pair that the warm-up lists, so a pair added
    /// there is tested without a change here.
    /// </summary>
    public static TheoryData<Type, Type> CompiledStorages()
    {
        var data = new TheoryData<Type, Type>();
        foreach ((Type model, Type contract) in StartUpWarmUp.CompiledStorages()) data.Add(model, contract);
        return data;
    }

    [Fact]
    public void EveryStorageOfTheStartUpReadsThroughCompiledSettingsTheWarmUpBuilds()
    {
        using var game = new BootedGame(_content.OutputRoot);
        game.Boot(traces: false);
        var warmed = StartUpWarmUp.CompiledStorages().Select(s => SavedForm.Compiled(s.Contract)).ToList();

        Assert.NotEmpty(SaveManager.Instance.Storages);
        // The very same instance is required because JsonSerializerOptions is what gives access to
        // the built contracts; settings that are merely equal would not prove that start-up uses
        // the warmed ones.
        Assert.All(SaveManager.Instance.Storages,
            storage => Assert.Contains(warmed, form => ReferenceEquals(form, storage.Form)));
    }

    [Theory]
    [MemberData(nameof(CompiledStorages))]
    public void AWarmedFormWritesAndReadsAsAColdOne(Type model, Type contract)
    {
        Type listType = typeof(List<>).MakeGenericType(model);
        JsonSerializerOptions warmed = SavedForm.Compiled(contract);
        SavedForm.BuildContracts(warmed, listType);
        // The cold settings come from a newly created contract, and BuildContracts is not called
        // on them.
        var cold = SavedForm.Compiled((IJsonTypeInfoResolver)Activator.CreateInstance(contract)!);
        var list = (IList)Activator.CreateInstance(listType)!;
        list.Add(FilledModel.Make(model, Reflected));

        string written = JsonSerializer.Serialize(list, listType, cold);

        Assert.Equal(written, JsonSerializer.Serialize(list, listType, warmed));
        // The text written cold is read warm and written cold again, so a difference in either
        // direction changes the final text.
        object? read = JsonSerializer.Deserialize(written, listType, warmed);
        Assert.Equal(written, JsonSerializer.Serialize(read, listType, cold));
    }

    [Fact]
    public void AContractThatCannotBeBuiltIsLeftForItsFirstUseToReport()
    {
        var options = new JsonSerializerOptions(Reflected);

        // This call must return without throwing; the clash may surface only in the Deserialize
        // below, as it would without a warm-up.
        SavedForm.BuildContracts(options, typeof(List<Clashing>));

        Assert.Throws<InvalidOperationException>(() => JsonSerializer.Deserialize<List<Clashing>>("[{}]", options));
    }

    [Fact]
    public async Task ABrokenConfigurationIsDroppedByTheWarmUpAndStillFailsTheStartUpsRead()
    {
        string folder = Path.Combine(Path.GetTempPath(), "zarn-warm-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            const string broken = "{ \"onlineId\": ";
            File.WriteAllText(Path.Combine(folder, SystemCore.ConfigFileName), broken);

            // The JSON stops after the colon, yet awaiting the warm-up must not throw. Both direct
            // reads below must, and ThrowsAny is used because the parser may throw a type derived
            // from JsonException.
            await StartUpWarmUp.Begin(folder);

            Assert.ThrowsAny<JsonException>(() => StartUpWarmUp.ReadConfiguration(folder));
            Assert.ThrowsAny<JsonException>(() => SystemConfigurationReader.Parse(broken));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheShippedConfigurationIsReadByTheWarmUp()
    {
        Assert.True(File.Exists(Path.Combine(_content.OutputRoot, SystemCore.ConfigFileName)));

        StartUpWarmUp.ReadConfiguration(_content.OutputRoot);
    }

    /// <summary>
    /// Two properties share one JSON name, which System.Text.Json rejects with an
    /// InvalidOperationException when it builds the contract.
    /// </summary>
    private sealed class Clashing
    {
        [JsonPropertyName("same")]
        public int First { get; set; }

        [JsonPropertyName("same")]
        public int Second { get; set; }
    }
}
