using System.Text.Json.Serialization;

namespace SandSort.Game.Services.Shop;

/// <summary>Generated JSON code for the shop files, so writing them builds no reflection metadata.</summary>
[JsonSerializable(typeof(BGShop))]
internal sealed partial class ShopJson : JsonSerializerContext;
