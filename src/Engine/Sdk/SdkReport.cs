using System.Text.Json.Serialization;

namespace Skerries.Engine.Sdk;

/// <summary>One level report as it is kept: when, which event, which level, and the optional level name.</summary>
public sealed record SdkReport(
    [property: JsonPropertyName("time")] DateTimeOffset Time,
    [property: JsonPropertyName("event")] string Event,
    [property: JsonPropertyName("level")] long Level,
    [property: JsonPropertyName("name"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Name);

[JsonSerializable(typeof(SdkReport))]
internal sealed partial class SdkJson : JsonSerializerContext;
