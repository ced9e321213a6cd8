using System.Text.Json;
using SandSort.Engine;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// A shop file in the data folder ("bgshop.json", "skinshop.json"): the <see cref="BGShop"/> record as
/// indented JSON, rewritten whole and atomically on every save. A missing file reads as the default
/// catalogue (logged); a damaged one is kept aside and replaced by its repair (<see cref="ShopRepair"/>).
/// </summary>
public static class ShopFile
{
    public const string NotFoundMessage = "Save file not found in  ";

    internal static readonly JsonSerializerOptions Options = new() { WriteIndented = true, TypeInfoResolver = ShopJson.Default };

    public static string PathOf(ShopKind kind) => DataFolder.Combine(kind.FileName);

    public static string ToJson(BGShop shop) => JsonSerializer.Serialize(shop, Options);

    /// <summary>The stored record of <paramref name="kind"/> at <paramref name="path"/>; never null.</summary>
    public static BGShop Load(ShopKind kind, string path)
    {
        var text = ReadText(path);
        if (text is null)
        {
            Log.Info(NotFoundMessage + path);
            return kind.DefaultShop();
        }
        var problem = ShopRepair.Problem(kind, text);
        if (problem is null) return new BGShop { Name = kind.ShopName, Goods = ShopRepair.ReadItems(text, out _)! };
        var repaired = ShopRepair.Rebuild(kind, text);
        if (AtomicFile.KeepAside(path, problem + "; rebuilt with the items it still shows as owned") is not null) Save(repaired, path);
        return repaired;
    }

    /// <summary>Writes the record; a failed write is logged and leaves the previous file as it was.</summary>
    public static bool Save(BGShop shop, string path)
    {
        try
        {
            AtomicFile.Write(path, ToJson(shop));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the shop could not be saved to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>The file's text, or null when it is missing or cannot be read (logged).</summary>
    private static string? ReadText(string path)
    {
        try
        {
            return AtomicFile.TryRead(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the shop file {path} cannot be read ({e.Message}); the default catalogue is used");
            return null;
        }
    }
}
