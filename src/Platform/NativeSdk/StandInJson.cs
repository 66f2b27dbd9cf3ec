using System.Text.Json.Serialization;

namespace Platform.NativeSdk;

/// <summary>The stand-in's files described at build time, so a start does not reflect over them.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(NativeSdkState))]
[JsonSerializable(typeof(NativeSdkSettings))]
[JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class StandInJson : JsonSerializerContext;
