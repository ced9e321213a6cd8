using System.Text.Json.Serialization;

namespace SandSort.Game.Services.Sdk.Model;

/// <summary>
/// Generated JSON code for what crosses to the host SDK: the records (public fields, as <see cref="SdkJson"/> says)
/// and the plain lists of names and ids, so an event sent at start builds no reflection metadata.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AuthData))]
[JsonSerializable(typeof(AuthReq))]
[JsonSerializable(typeof(BranchPurchaseData))]
[JsonSerializable(typeof(VibratorAmplitudeData))]
[JsonSerializable(typeof(IEnumerable<string>))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(long[]))]
internal sealed partial class SdkWireJson : JsonSerializerContext;
