using System.Text.Json.Serialization;

namespace Framework.Save;

// The envelope's compiled contract: every storage file is read through it at start-up, before the menu.
[JsonSerializable(typeof(SaveInfo))]
internal sealed partial class SaveInfoJson : JsonSerializerContext;
