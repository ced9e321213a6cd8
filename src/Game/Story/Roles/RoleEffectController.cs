/*
 * Maps a task or an animation key to particle effects and plays them at anchors on the character.
 * ShowEffectByTaskName and ShowEffectByAniKey pick one or more of the parameterless Show methods,
 * which pair an anchor with an EffectType and pass both to the static ShowEffect. ShowEffect
 * borrows an object from EffectsManager, hangs it under the anchor, restarts its particles and
 * sets the timer that ends in GiveBack. RoleTemplateBuilder.AddEffects fills in the anchors.
 */
using SandSort.Engine;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>
/// The sparkles that go with a change of the character, played at anchors placed on the character
/// (face, eyes, hair, clothes, accessories). Effects come from the shared pool and go back after 8 s.
/// </summary>
public sealed class RoleEffectController : Component
{
    /// <summary>
    /// Must outlast the longest effect, or its particles are cut off. The longest in
    /// RoleEffectTemplates have a lifetime of 1.6 s after a burst window of 0.1 s, so they are gone
    /// long before 8 s.
    /// </summary>
    public const float EffectSeconds = 8f;

    public Transform? posFace { get; set; }
    public Transform? posFaceWash { get; set; }
    public Transform? posHairWash { get; set; }
    public Transform? posHair { get; set; }
    public Transform? posEyes { get; set; }
    /// <summary>
    /// A list because each ear has its own anchor; an empty list shows nothing.
    /// </summary>
    public List<Transform> posEarring { get; } = new();
    public Transform? posNecklace { get; set; }
    public Transform? posCloth { get; set; }
    public Transform? posPants { get; set; }
    public Transform? posBracelet { get; set; }
    public List<Transform> posShoes { get; } = new();
    public Transform? posDress { get; set; }
    public Transform? posBag { get; set; }
    public Transform? posEnd { get; set; }

    /// <summary>Plays a pooled effect of that type at the anchor and gives it back after <see cref="EffectSeconds"/> of real time.</summary>
    public static void ShowEffect(Transform? anchor, EffectType type)
    {
        // Leaves before anything is borrowed, so an anchor that was not set or went away with its
        // character costs no pool object.
        if (anchor is null || anchor.gameObject.IsDestroyed) return;
        RoleEffectTemplates.EnsurePool();
        GameObject effect;
        try
        {
            effect = EffectsManager.GetEffect(type);
        }
        catch (KeyNotFoundException e)
        {
            // A type the pool does not know costs only the sparkle: the error is logged and the
            // caller's own work goes on.
            Log.Error($"character effect: {e.Message}");
            return;
        }
        effect.transform.SetParent(anchor, false);
        // A pooled object may still have an offset from its last use, so it is moved back onto the
        // anchor.
        effect.transform.localPosition = System.Numerics.Vector3.Zero;
        // The templates are built with playOnAwake off, so Play is what starts them; Clear first
        // drops particles left from an earlier showing.
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>())
        {
            particles.Clear();
            particles.Play();
        }
        // Real time matches the unscaled time the particles run on, so a slowed or stopped game
        // clock does not delay the return. The lambda holds this call's own object, so overlapping
        // effects are each given back on their own timer.
        Timers.After(EffectSeconds, () => GiveBack(effect), realTime: true);
    }

    private static void GiveBack(GameObject effect)
    {
        // While it plays, the effect is a child of the character's anchor and can be destroyed
        // with her before the timer fires.
        if (effect.IsDestroyed) return;
        // Detached first, so that removing the character no longer takes the pooled object along,
        // and then kept across scene loads.
        effect.transform.SetParent(null, false);
        GameObject.DontDestroyOnLoad(effect);
        EffectsManager.RecoverEffectObj(effect);
    }

    /// <summary>The effect for a task: while browsing (<paramref name="isGet"/> false) or on confirming an option.</summary>
    public void ShowEffectByTaskName(TaskName task, bool isGet)
    {
        // A task without a case shows nothing. isGet matters only for pants, cloth, dress and
        // bikini: ChangePants plays fx_quanshen at posPants while browsing and fx_end at posEnd on
        // confirming.
        switch (task)
        {
            case TaskName.ChangeHair or TaskName.DryHair: ShowHairEffect(); break;
            case TaskName.ChangePants: if (isGet) ShowEndEffect(); else ShowPantsEffect(); break;
            case TaskName.DoShaveLegs: ShowEndEffect(); break;
            case TaskName.ChangeCloth: if (isGet) ShowEndEffect(); else ShowClothEffect(); break;
            case TaskName.ChangeDress or TaskName.ChangeBikini: if (isGet) ShowEndEffect(); else ShowDressEffect(); break;
            case TaskName.ChangeShoes: ShowShoesEffect(); break;
            case TaskName.ChangeEyeshadow or TaskName.ChangeEyebrow: ShowEyesEffect(); break;
            case TaskName.ChangeLipstick or TaskName.ChangeBlusher or TaskName.ChangeMakeup or TaskName.DoFaceMask or TaskName.DoFoundation: ShowFaceEffect(); break;
            case TaskName.ChangeEarrings: ShowEarringEffect(); break;
            case TaskName.ChangeNecklace or TaskName.ChangeBag or TaskName.ChangeBracelet:
                ShowNecklaceEffect();
                ShowBagEffect();
                ShowBraceletEffect();
                break;
        }
    }

    /// <summary>
    /// Chooses by animation instead of by task; a key without a case, such as one with no sparkle
    /// of its own, is ignored.
    /// </summary>
    public void ShowEffectByAniKey(RoleAniKeys animation)
    {
        switch (animation)
        {
            case RoleAniKeys.Blusher or RoleAniKeys.Lipstick or RoleAniKeys.FaceMask or RoleAniKeys.Foundation: ShowFaceEffect(); break;
            case RoleAniKeys.Eyeshadow: ShowEyesEffect(); break;
            case RoleAniKeys.DryHair: ShowHairEffect(); break;
        }
    }

    /// <summary>
    /// Neither switch above leads to the two wash effects, so they play only when called directly.
    /// </summary>
    public void ShowWashFaceEffect() => ShowEffect(posFaceWash, EffectType.fx_washface);
    public void ShowWashHairEffect() => ShowEffect(posHairWash, EffectType.fx_washhair);
    public void ShowFaceEffect() => ShowEffect(posFace, EffectType.fx_face);
    public void ShowHairEffect() => ShowEffect(posHair, EffectType.fx_hair);
    public void ShowEyesEffect() => ShowEffect(posEyes, EffectType.fx_Eyes);
    public void ShowClothEffect() => ShowEffect(posCloth, EffectType.fx_quanshen);
    public void ShowPantsEffect() => ShowEffect(posPants, EffectType.fx_quanshen);
    public void ShowDressEffect() => ShowEffect(posDress, EffectType.fx_quanshen);
    public void ShowBraceletEffect() => ShowEffect(posBracelet, EffectType.fx_xiezi);
    public void ShowNecklaceEffect() => ShowEffect(posNecklace, EffectType.fx_xiezi);
    public void ShowBagEffect() => ShowEffect(posBag, EffectType.fx_xiezi);
    public void ShowEndEffect() => ShowEffect(posEnd, EffectType.fx_end);

    public void ShowEarringEffect()
    {
        // Each anchor borrows its own pool object, so a pair of earrings uses two at once.
        foreach (var anchor in posEarring) ShowEffect(anchor, EffectType.fx_xiezi);
    }

    public void ShowShoesEffect()
    {
        foreach (var anchor in posShoes) ShowEffect(anchor, EffectType.fx_xiezi);
    }
}
