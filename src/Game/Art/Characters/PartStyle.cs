using SandSort.Engine;

namespace SandSort.Game.Art.Characters;

/// <summary>How one option of a part looks: a kind of the part's painter (a hair style, a kind of top…) and its colours.</summary>
public sealed record PartStyle(string Kind, Color Main, Color Accent)
{
    public PartStyle(string kind, string main, string accent) : this(kind, Color.FromHex(main), Color.FromHex(accent)) { }

    public PartStyle(string kind, string main) : this(kind, Color.FromHex(main), Color.FromHex(main)) { }
}
