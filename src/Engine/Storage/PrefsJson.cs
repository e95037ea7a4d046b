using System.Text.Json.Serialization;

namespace Skerries.Engine.Storage;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class PrefsJson : JsonSerializerContext;
