using SandSort.Engine;
using SandSort.Game.Common;

namespace SandSort.Game.Board;

/// <summary>
/// Scene-set assets looked up by name: curves, templates, sprites, sound clips and strings. A lookup gives
/// the value of the first entry with that name, or null when there is none or its value is empty.
/// </summary>
public sealed class ResourceStore : Component
{
    public string groupName = "Default";
    public readonly List<NamedEntry<AnimationCurve>> animCurveList = new();
    public readonly List<NamedEntry<Template>> templateList = new();
    public readonly List<NamedEntry<Sprite>> spriteList = new();
    public readonly List<NamedEntry<AudioClip>> audioClipList = new();
    public readonly List<NamedEntry<string>> stringList = new();

    public Template? getTemplate(string name) => Find(templateList, name);

    public Sprite? getSprite(string name) => Find(spriteList, name);

    public AudioClip? getAudioClip(string name) => Find(audioClipList, name);

    public string? getString(string name)
    {
        var text = Find(stringList, name);
        return string.IsNullOrEmpty(text) ? null : text;
    }

    public AnimationCurve? getCurve(string name)
    {
        var curve = Find(animCurveList, name);
        return curve is { length: > 0 } ? curve : null;
    }

    public List<string> GetTemplateNames() => templateList.Select(entry => entry.name).ToList();

    public List<string> GetSpriteNames() => spriteList.Select(entry => entry.name).ToList();

    protected override void OnDestroy()
    {
        animCurveList.Clear();
        templateList.Clear();
        spriteList.Clear();
        audioClipList.Clear();
        stringList.Clear();
    }

    private static T? Find<T>(List<NamedEntry<T>> list, string name) where T : class =>
        list.FirstOrDefault(entry => entry.name == name)?.value;
}
