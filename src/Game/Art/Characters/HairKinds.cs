namespace SandSort.Game.Art.Characters;

/// <summary>Hair styles the hair painter knows.</summary>
public static class HairKinds
{
    public const string Messy = "Messy";
    public const string Greasy = "Greasy";
    public const string Bob = "Bob";
    public const string Long = "Long";
    public const string Ponytail = "Ponytail";
    public const string Bun = "Bun";
    public const string Curly = "Curly";
    public const string Wavy = "Wavy";
    public const string Pixie = "Pixie";
    public const string Braid = "Braid";
    public const string Wet = "Wet";
    public const string Fluffy = "Fluffy";
}
