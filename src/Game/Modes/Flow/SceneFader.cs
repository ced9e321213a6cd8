using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The plot scene's full-screen fade: <see cref="ChangeScene"/> fades the cover in, runs the change while the
/// screen is covered and fades back out, in real time whatever the time scale.
/// </summary>
public sealed class SceneFader : Component
{
    static SceneFader() => StaticStateReset.Register(() => instance = null);

    public static SceneFader? instance { get; private set; }

    public Image? imageCover { get; set; }
    public float duration { get; set; } = 0.5f;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Runs <paramref name="callback"/> between a fade to opaque and a fade back; at once with <paramref name="noFade"/>.</summary>
    public void ChangeScene(Action callback, bool noFade)
    {
        if (noFade || imageCover is null)
        {
            callback();
            return;
        }
        var cover = imageCover;
        cover.color = cover.color.WithAlpha(0f);
        cover.gameObject.SetActive(true);
        Tweens.Sequence()
            .Append(cover.FadeTo(1f, duration).SetEase(Ease.OutCubic))
            .AppendCallback(callback)
            .Append(cover.FadeTo(0f, duration).SetEase(Ease.InCubic))
            .AppendCallback(() => cover.gameObject.SetActive(false))
            .SetUpdate(true);
    }
}
