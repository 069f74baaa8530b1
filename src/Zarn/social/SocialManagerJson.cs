using System.Text.Json.Serialization;

namespace Zarn.Social;

// The storage's compiled contract (its Storage declaration names it): start-up reads the file through it instead of
// building the contract by reflection.
[JsonSourceGenerationOptions(IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault)]
[JsonSerializable(typeof(List<SocialManager>))]
internal sealed partial class SocialManagerJson : JsonSerializerContext;
