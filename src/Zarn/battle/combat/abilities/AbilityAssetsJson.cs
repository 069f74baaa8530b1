using System.Text.Json.Serialization;

namespace Zarn.Battle.Combat;

// Compiled member access for the abilities file, as for the weapons file: built by reflection it was a large part
// of the start-up task that reads it.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<AbilityAsset>))]
internal sealed partial class AbilityAssetsJson : JsonSerializerContext;
