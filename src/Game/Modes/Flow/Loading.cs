using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>The loading dots: before its first frame it plays ".", "..", "..." and "" in a loop on its own text, 0.5 s apart.</summary>
public sealed class Loading : Component
{
    public const float StepSeconds = 0.5f;
    public static readonly string[] Frames = [".", "..", "...", ""];

    protected override void Start()
    {
        var chain = new StateChain();
        foreach (var text in Frames) chain.Add(new StateItem(text));
        chain.Play(this, StepSeconds);
    }
}
