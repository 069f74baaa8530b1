using System.Text.Json.Serialization;

namespace Framework.Core;

// Compiled member access for the configuration: the reflection-built equivalent costs a noticeable part of start-up.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SystemConfiguration))]
internal sealed partial class SystemConfigurationJson : JsonSerializerContext;
