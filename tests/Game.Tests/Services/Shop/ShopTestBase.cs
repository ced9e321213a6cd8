using SandSort.App.Driver;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Shop;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Tests.Level;

namespace SandSort.Game.Tests.Services.Shop;

/// <summary>The level tests' engine with helpers for the shop: its files, opening it from the level's cart and tapping its cards.</summary>
public abstract class ShopTestBase : LevelTestBase
{
    protected const string DialogPath = "BelviaDialogsCanvas/DialogShopView(Clone)";
    protected const string BodyPath = DialogPath + "/ShopBody";

    protected static string SkinCard(string item) => $"{BodyPath}/SkinShop/{item}";
    protected static string ThemeCard(string item) => $"{BodyPath}/ThemeShop/{item}";

    /// <summary>A shop file of eight items in catalogue order: the given states by item, "Lock" for the rest.</summary>
    protected static string FileOf(ShopKind kind, params (string item, string state)[] states)
    {
        var shop = new BGShop { Name = kind.ShopName, Goods = kind.Catalogue.Select(n => new BGGood(n, GoodsState.Lock)).ToList() };
        foreach (var (item, state) in states) shop.Find(item)!.State = state;
        return ShopFile.ToJson(shop);
    }

    protected void Write(ShopKind kind, string text) => File.WriteAllText(Path.Combine(Folder, kind.FileName), text);

    protected string? Stored(ShopKind kind) => AtomicFile.TryRead(Path.Combine(Folder, kind.FileName));

    /// <summary>Item name → state, as the kind's file holds them now.</summary>
    protected static Dictionary<string, string> States(ShopKind kind) => ShopStore.Load(kind).Goods.ToDictionary(g => g.Name, g => g.State);

    protected static GameObject At(string path) => ObjectPaths.Resolve(path) ?? throw new InvalidOperationException($"no object at {path}");

    protected static GameObject? TapUi(string path)
    {
        var point = ObjectPaths.ScreenPoint(At(path)) ?? throw new InvalidOperationException($"{path} has no point on the screen");
        InputSystem.Instance.Tap(point);
        Runtime.Tick(Frame);
        return InputSystem.Instance.LastTapTarget;
    }

    protected static DialogShopViewController? Shop =>
        BelviaDialogCanvasController.DicOpenedDialogs.GetValueOrDefault("DialogShopView") as DialogShopViewController;

    /// <summary>Starts level 1 with the SDK, taps the cart and runs until the shop has opened.</summary>
    protected void OpenShopFromLevel(int levelIndex = 0)
    {
        CreateSdk();
        StartLevel(levelIndex);
        Runtime.Run(0.5f, Frame);
        TapUi("Canvas 0/" + LevelShopCart.ButtonName);
        RunUntil(() => Shop is { opened: true } && BelviaDialogCanvasController.IsBlocking == false, 120);
    }

    /// <summary>The state the card shows: the name of its one visible "State" child.</summary>
    protected static string Shown(string cardPath)
    {
        var holder = At(cardPath + "/State").transform;
        return GoodsState.All.Single(s => holder.Find(s)!.gameObject.activeSelf);
    }

    protected static void Restart()
    {
        Runtime.Reset();
        SettingsStore.Reload();
    }
}
