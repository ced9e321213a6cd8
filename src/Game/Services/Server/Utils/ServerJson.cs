using System.Text.Json.Serialization;
using SandSort.Game.Services.Server.Model;

namespace SandSort.Game.Services.Server.Utils;

/// <summary>
/// Generated JSON code for the account record kept in the settings (read at start once a player has logged in)
/// and the server's error answer; other answers are read by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Self))]
[JsonSerializable(typeof(ErrorData))]
internal sealed partial class ServerJson : JsonSerializerContext;
