namespace SandSort.Engine;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text drawn inside its rectangle with the system font, wrapped and aligned.</summary>
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;

    public string text { get; set; } = "";
    public float fontSize { get; set; } = 48;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool wrap { get; set; } = true;
    public bool bold { get; set; }

    /// <summary>
    /// How many characters of <see cref="text"/> are drawn, from the start; negative draws them all. The
    /// whole text is laid out either way, so a text typed out character by character never re-wraps.
    /// </summary>
    public int maxVisibleCharacters { get; set; } = -1;

    /// <summary>Shrinks the font until the text fits its rectangle.</summary>
    public bool bestFit { get; set; }

    /// <summary>Outline colour; fully transparent means no outline.</summary>
    public Color outlineColor { get; set; } = Color.Clear;
    public float outlineWidth { get; set; } = 3f;
}
