using SandSort.Engine;

namespace SandSort.Game.Localization;

/// <summary>Before its first frame, shows the story translation of <see cref="translationKey"/> in the text on its object.</summary>
public sealed class TranslatedText : Component
{
    public string translationKey { get; set; } = "";

    protected override void Start()
    {
        var label = GetComponent<Text>();
        if (label is null)
        {
            Log.Error($"'{name}' has a translation key but no text to show it in");
            return;
        }
        label.text = BelviaLanguageSystem.GetTranslation(translationKey);
    }
}
