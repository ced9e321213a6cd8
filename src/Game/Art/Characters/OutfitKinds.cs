namespace SandSort.Game.Art.Characters;

/// <summary>Kinds of tops, bottoms, dresses and shoes the clothes painter knows.</summary>
public static class OutfitKinds
{
    public const string Hoodie = "Hoodie";
    public const string Tee = "Tee";
    public const string Blouse = "Blouse";
    public const string Sweater = "Sweater";
    public const string Tank = "Tank";
    public const string Blazer = "Blazer";
    public const string Pyjama = "Pyjama";

    public const string Sweatpants = "Sweatpants";
    public const string Jeans = "Jeans";
    public const string Skirt = "Skirt";
    public const string Shorts = "Shorts";
    public const string Trousers = "Trousers";

    public const string Sundress = "Sundress";
    public const string Cocktail = "Cocktail";
    public const string Gown = "Gown";
    public const string Bikini = "Bikini";
    public const string Swimsuit = "Swimsuit";

    public const string Slippers = "Slippers";
    public const string Sneakers = "Sneakers";
    public const string Heels = "Heels";
    public const string Boots = "Boots";
    public const string Sandals = "Sandals";
    public const string Flats = "Flats";
}
