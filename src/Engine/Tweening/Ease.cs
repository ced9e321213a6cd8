namespace SandSort.Engine;

/// <summary>
/// The shape of a tween's progress over its duration. After <see cref="Linear"/> the curves come in families
/// of three, always in the order In, Out, InOut; <see cref="Easing"/> relies on that order.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    InElastic, OutElastic, InOutElastic,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
}
