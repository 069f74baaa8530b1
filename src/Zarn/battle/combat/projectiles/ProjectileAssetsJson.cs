using System.Text.Json.Serialization;

namespace Zarn.Battle.Combat;

// Compiled member access for the projectiles file, as for the weapons file: built by reflection it was a large part
// of the start-up task that reads it.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<ProjectileAsset>))]
internal sealed partial class ProjectileAssetsJson : JsonSerializerContext;
