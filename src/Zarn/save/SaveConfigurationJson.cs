using System.Text.Json.Serialization;

namespace Framework.Save;

// The configuration storage's compiled contract (SavedForm.Compiled): start-up reads it before anything else.
[JsonSourceGenerationOptions(IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault)]
[JsonSerializable(typeof(List<SaveConfiguration>))]
internal sealed partial class SaveConfigurationJson : JsonSerializerContext;
