/*
 * Opens the shop dialog and passes it the wanted tab through the load callback.
 */
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Services.Shop;

/// <summary>Opens the shop dialog on a tab.</summary>
public static class ShopEntry
{
    public static Task<BelviaDialogsBase?> Open(ShopType tab = ShopType.SkinShop) =>
        BelviaDialogCanvasController.OpenDialog(BelviaDialogsName.DialogShopView, onDialogLoaded: dialog =>
        {
            // A dialog of another type keeps its own settings.
            if (dialog is DialogShopViewController shop) shop.standardShop = tab;
        });
}
