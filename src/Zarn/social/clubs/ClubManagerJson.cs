using System.Text.Json.Serialization;

namespace Zarn.Social.Clubs;

// The storage's compiled contract (its Storage declaration names it): start-up reads the file through it instead of
// building the contract by reflection.
[JsonSourceGenerationOptions(IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault)]
[JsonSerializable(typeof(List<ClubManager>))]
internal sealed partial class ClubManagerJson : JsonSerializerContext;
