using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// Reshaping while the tube tilts. The sprite never turns: it stays upright on the tube's lowest corner and
/// the tube's mask, which turns with the glass, clips it, so a run's height is where its level surface lies.
/// </summary>
public partial class Bubble2
{
    /// <summary>Shape for the tilt before a pour: each run tweens to the height the tube's shape tables give.</summary>
    public void Adjust(float part, int reduce, float finalAngle, float startAngle, float time) => UpdateScale2(time);

    /// <summary>
    /// The target heights of the tilt: the top run by <c>dataList3</c> of its level, the second run by
    /// <c>dataList</c> of the top and second levels, lower runs by <c>dataList2</c> (of three levels in a full tube).
    /// A run never rises above the one on top of it, so the colours keep their order whatever the tables hold.
    /// </summary>
    public void UpdateScale2(float time)
    {
        if (pourObj != null && pourObj.IsActive()) pourObj.Kill(complete: true);
        TweenHeight(TiltHeight(), time);
    }

    /// <summary>
    /// The frame step of a run of the source while its tube turns to pour, on "Scale" from the top run:
    /// the level surface sinks in proportion to the sand left above the run. It never rises above the lip,
    /// where the sand would already have run out.
    /// </summary>
    public void UpdateScale(TiltEvent scale)
    {
        _follow = (Fold(scale.StartAngle), Fold(scale.FinalAngle), scale.Content, scale.Amount);
        _shapeTween?.Kill();
        _shapeTween = Motion.Follow.Play(1f, scale.Seconds).SetEase(Ease.Linear).SetTarget(this);
    }

    /// <summary>The table height of this run, never above the table height of the run on top of it.</summary>
    private float TiltHeight()
    {
        int index = stack.bubbles.IndexOf(this);
        float height = float.MaxValue;
        for (int i = stack.bubbles.Count - 1; i >= 0 && i >= index; i--) height = MathF.Min(height, stack.bubbles[i].TableHeight());
        return index < 0 ? TableHeight() : height;
    }

    private float TableHeight()
    {
        var top = stack.TopBubble();
        var second = stack.GetSecondBubble();
        if (top == null || top == this) return stack.findData3(ScaleData.NameOf(content)) * standard.Y * content;
        float shape;
        if (second == this) shape = stack.findData(ScaleData.NameOf(top.content, content));
        else
        {
            int secondLevel = second?.content ?? 0;
            shape = stack.findData2(ScaleData.NameOf(secondLevel, content));
            float full = stack.findData2(ScaleData.NameOf(top.content, secondLevel, content));
            if (stack.GetAllContent() == Config.stack_full_content && full > 0) shape = full;
        }
        return Config.bubble_max_height * MathF.Abs(shape) * originScale.Y / Config.stack_length;
    }

    private void FollowSurface()
    {
        var (start, final, total, amount) = _follow;
        float angle = Fold(stack.rotatePivot?.localEulerAngles.Z ?? 0f);
        float cos = MathF.Cos(angle * MathUtil.Deg2Rad);
        float span = MathF.Abs(final - start);
        float progress = span > 0 ? MathF.Abs(angle - start) / span : 1f;
        float left = total - progress * amount;
        float length = Config.stack_length * cos;
        var second = stack.GetSecondBubble();
        if (second == this) length -= length * content / left;
        else
        {
            int secondLevel = second?.content ?? content;
            length *= 1 - (1 - Config.bubble_down_distance * (secondLevel - content)) * secondLevel / left;
        }
        float lipY = stack.pivot?.position.Y ?? transform.position.Y;
        float surface = MathF.Min(lipY - length + cos * 0.1f, lipY);
        Height = Config.bubble_max_height * MathF.Abs(surface - transform.position.Y) / Config.stack_length;
    }

    /// <summary>A tilt angle folded into 0 to 180 degrees.</summary>
    public static float Fold(float angle)
    {
        float a = MathF.Abs(angle) % 360f;
        return MathF.Abs(a < 180f ? a : 360f - a);
    }
}
