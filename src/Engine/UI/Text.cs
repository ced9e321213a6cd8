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

    /// <summary>Shrinks the font until the text fits its rectangle.</summary>
    public bool bestFit { get; set; }

    /// <summary>Outline colour; fully transparent means no outline.</summary>
    public Color outlineColor { get; set; } = Color.Clear;
    public float outlineWidth { get; set; } = 3f;
}
