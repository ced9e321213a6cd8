namespace SandSort.Game.Story.Assets;

/// <summary>The particle effects of the characters; the value names are the names of the effect templates.</summary>
public enum EffectType
{
    fx_washface = 0,
    fx_end = 1,
    fx_Eyes = 2,
    fx_face = 3,
    fx_hair = 4,

    /// <summary>Small accessories.</summary>
    fx_xiezi = 5,

    /// <summary>The whole body.</summary>
    fx_quanshen = 6,
    fx_washhair = 7,
}
