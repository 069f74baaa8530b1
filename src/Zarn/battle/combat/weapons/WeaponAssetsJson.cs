using System.Text.Json.Serialization;

namespace Zarn.Battle.Combat;

// Compiled member access for the weapons file: the reflection-built equivalent costs a noticeable part of start-up.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<WeaponAsset>))]
[JsonSerializable(typeof(HitEffectModel))]
internal sealed partial class WeaponAssetsJson : JsonSerializerContext;
