using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Framework.Save;

namespace Zarn.Tests.save;

/// <summary>
/// A storage whose declaration names a compiled contract reads and writes its file through it: the text must be
/// the reflected saved form's, byte for byte, or a player's existing save would read differently.
/// </summary>
public sealed class CompiledSavedFormTests
{
    private static readonly JsonSerializerOptions Reflected =
        new(SavedForm.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public static TheoryData<Type> CompiledStorages()
    {
        var data = new TheoryData<Type>();
        foreach (Type model in StoredModelContractTests.StoredModelTypes())
        {
            if (model.GetCustomAttributes<StorageAttribute>(inherit: false).Any(d => d.Contract != null))
                data.Add(model);
        }
        data.Add(typeof(SaveConfiguration));
        return data;
    }

    [Theory]
    [MemberData(nameof(CompiledStorages))]
    public void TheCompiledContractWritesAndReadsTheReflectedForm(Type model)
    {
        JsonSerializerOptions compiled = StorageForm(model);
        Type listType = typeof(List<>).MakeGenericType(model);
        var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
        list.Add(FilledModel.Make(model, Reflected));

        string reflected = JsonSerializer.Serialize(list, listType, Reflected);
        string written = JsonSerializer.Serialize(list, listType, compiled);
        object? read = JsonSerializer.Deserialize(written, listType, compiled);

        Assert.Equal(reflected, written);
        // A save writes through the generated writers first, which hand members they cannot write to their types.
        Assert.Equal(reflected, JsonSerializer.Serialize(list, listType, SavedForm.WithoutLoopChecks(compiled)));
        Assert.Equal(reflected, JsonSerializer.Serialize(read, listType, Reflected));
        // Every member the model reads back is written, so the comparison covers the whole contract.
        var keys = JsonNode.Parse(reflected)![0]!.AsObject().Select(m => m.Key).ToHashSet();
        Assert.Empty(Reflected.GetTypeInfo(model).Properties.Where(p => p.Set != null).Select(p => p.Name)
            .Except(keys));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("[{\"Name\":\"Z\u00e9 <&> \\\"q\\\"\"}]")]
    public void TheEnvelopeIsWrittenAndReadInItsReflectedForm(string content)
    {
        var envelope = new SaveInfo { Content = content };
        var reflected =
            new JsonSerializerOptions(SaveInfo.JsonOptions) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

        string written = envelope.Serialize();
        SaveInfo read = SaveInfo.Deserialize(written)!;

        Assert.Equal(JsonSerializer.Serialize(envelope, reflected), written);
        Assert.Equal((content, envelope.ContentVersion, envelope.CreationTime),
            (read.Content, read.ContentVersion, read.CreationTime));
    }

    [Theory]
    [InlineData("a \\\"b\\\" \\\\ c")]
    [InlineData("\\\"\\\"end \\\\")]
    // Escapes another writer may have used.
    [InlineData("q \\u0022 s \\/ n \\n t \\\" \\u00e9")]
    [InlineData("\\\\\\u005C")]
    public void TheEnvelopesContentReadsAsItsJsonText(string escaped)
    {
        string envelope = "{\"Content\":\"" + escaped + "\",\"ContentVersion\":null}";

        Assert.Equal(
            JsonSerializer.Deserialize<string>("\"" + escaped + "\""), SaveInfo.Deserialize(envelope)!.Content);
    }

    // What the save manager gives the storage: the declaration's context, or the configuration storage's own.
    private static JsonSerializerOptions StorageForm(Type model)
    {
        if (model == typeof(SaveConfiguration)) return SavedForm.Compiled(SaveManager.ConfigurationContract);
        Type contract = model.GetCustomAttributes<StorageAttribute>(inherit: false).Single().Contract!;
        return SavedForm.Compiled(contract);
    }
}
