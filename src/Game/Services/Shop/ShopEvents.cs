namespace SandSort.Game.Services.Shop;

/// <summary>Event names and analytics of the shop.</summary>
public static class ShopEvents
{
    /// <summary>Arguments "name" and "state": the item of that name shows that state.</summary>
    public const string GoodRefresh = "Good_Refresh";

    /// <summary>The item in use gives up its selection (another one is about to be selected).</summary>
    public const string GoodSelectRemove = "Good_Select_Remove";

    public const string NameArg = "name";
    public const string StateArg = "state";

    public const string ShopOpened = "shop_btn_click";
    public const string ThemeUse = "theme_use";
    public const string SkinUse = "skin_use";
    public const string ObtainTheme = "Obtain_theme";
    public const string ObtainSkin = "Obtain_skin";

    /// <summary>The rewarded-video channel of unlocking in the shop (both kinds).</summary>
    public const string UnlockChannel = "reward_window_unlock_theme";

    /// <summary>{"name": item name}.</summary>
    public static string NameJson(string goodName) => new System.Text.Json.Nodes.JsonObject { [NameArg] = goodName }.ToJsonString();
}
