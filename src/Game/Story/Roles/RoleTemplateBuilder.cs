/*
 * Turns a role number and a CharacterDesign into an interface template whose build action
 * assembles the character on a given root. Build sizes the root, adds the rig, has AddEffects
 * place the anchors, then has AddController choose the controller class and set the skin names
 * special to it. Build finishes with the settings shared by all controllers. Rig and controller
 * are tied together only by skin and animation names, so those must agree on both sides.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Characters;
using SandSort.Game.Story.Config;
using static SandSort.Game.Art.Characters.Anatomy;

namespace SandSort.Game.Story.Roles;

/// <summary>
/// Puts a chapter's character template together: her rig with its starting skin, the chapter's controller
/// with the skin names its tasks use, her parts' option skins and animation names, and the effect anchors.
/// The character is an interface element, drawn in interface units with her feet at the bottom of her frame.
/// </summary>
public static class RoleTemplateBuilder
{
    /// <summary>
    /// Built from the same FigureLayer constants that Anchor converts with, so the root's size and
    /// the anchor positions stay in step.
    /// </summary>
    public static readonly Vector2 FrameSize = new(FigureLayer.FrameWidth, FigureLayer.FrameHeight);

    /// <summary>
    /// Nothing is built here; the lambda runs when the template is built. The number and the design
    /// need not belong together: for an unknown role number RoleTemplates.Create passes the first
    /// chapter's design, and the template still carries the requested number.
    /// </summary>
    public static Template Template(int roleNumber, CharacterDesign design) =>
        new($"Chapter_{roleNumber}", root => Build(root, roleNumber, design)) { IsUi = true };

    private static void Build(GameObject root, int roleNumber, CharacterDesign design)
    {
        // The null-forgiving mark relies on the root having a rect transform, which IsUi on the
        // template asks for.
        root.rectTransform!.sizeDelta = FrameSize;
        var rig = root.AddComponent<SkeletonRig>();
        rig.Initialize(CharacterBook.Rig(design), RoleSkinNames.Start);
        AddEffects(root.transform);
        var role = AddController(root, roleNumber, design);
        role.skeletonAnimation = rig;
        // These three bare skins are set for every controller class, while the names that differ
        // by class are set in AddController.
        role.skinEyeshadowDefault = RoleSkinNames.BareEyeshadow;
        role.skinLipstickDefault = RoleSkinNames.BareLipstick;
        role.skinBlusherDefault = RoleSkinNames.BareBlusher;
        // An option's place in the skins list is its index in the design: three options give
        // Option(part, 0), Option(part, 1) and Option(part, 2), in that order.
        foreach (var (part, options) in design.Options)
            role.slotSkinConfig.Add(new SlotSkinConfig
            {
                name = part,
                emptySkin = "",
                skins = Enumerable.Range(0, options.Length).Select(i => RoleSkinNames.Option(part, i)).ToList(),
            });
        // The animation name is the enum member's own name, so renaming a RoleAniKeys member also
        // changes which animation is asked for.
        foreach (var key in Enum.GetValues<RoleAniKeys>())
            role.roleAnimationConfig.Add(new RoleAnimationConfig { name = key, animationName = key.ToString() });
    }

    /// <summary>The chapter's controller class, with the skin names of her care steps.</summary>
    private static RoleBaseController AddController(GameObject root, int roleNumber, CharacterDesign design)
    {
        // The kind of care decides first; the role number only chooses between classes within
        // Pamper and the default case.
        switch (design.Care)
        {
            case CareKind.Spa:
                var spa = root.AddComponent<Chapter3JaneController>();
                // Dirt is also skinWashFace below, and Dull and Blotches are the mask and
                // foundation skins set in NameCareSkins, so a change to one of these names has to
                // be made in both places.
                spa.initSkins.AddRange([RoleSkinNames.Dirt, RoleSkinNames.Dull, RoleSkinNames.Blotches, RoleSkinNames.EyeClosed]);
                spa.skinWashFace = RoleSkinNames.Dirt;
                spa.skinLegsHair = RoleSkinNames.BaseHairyLegs;
                // The foam is the tool skin here but is not among the starting skins, whereas in
                // the Pamper case Stubble is both.
                NameCareSkins(spa, RoleSkinNames.ShavingFoam);
                return spa;
            case CareKind.Pamper:
                // Role numbers count from 0 and the class names from 1, so role 7 gets
                // Chapter8JaneController. Any other role with this care gets
                // Chapter5JaneController.
                CareRoleController pamper = roleNumber == 7 ? root.AddComponent<Chapter8JaneController>() : root.AddComponent<Chapter5JaneController>();
                pamper.initSkins.AddRange([RoleSkinNames.Dull, RoleSkinNames.Blotches, RoleSkinNames.Stubble, RoleSkinNames.EyeClosed]);
                NameCareSkins(pamper, RoleSkinNames.Stubble);
                return pamper;
            case CareKind.HairCare:
                var hair = root.AddComponent<Chapter4JaneController>();
                hair.skinEyeClosed = RoleSkinNames.EyeClosed;
                hair.skinHairAfterWash = RoleSkinNames.HairWet;
                hair.skinHairDrying = RoleSkinNames.HairDrying;
                hair.skinHairAfterDrying = RoleSkinNames.HairDried;
                hair.slotDrop = RoleSkinNames.DropSlot;
                return hair;
            default:
                // The same shift by one applies here: role 1 gets Chapter2JaneController. Role 0
                // and any number not listed take Chapter1JaneController.
                BlinkingRoleController plain = roleNumber switch
                {
                    1 => root.AddComponent<Chapter2JaneController>(),
                    5 => root.AddComponent<Chapter6JaneController>(),
                    6 => root.AddComponent<Chapter7JaneController>(),
                    _ => root.AddComponent<Chapter1JaneController>(),
                };
                plain.skinEyeClosed = RoleSkinNames.EyeClosed;
                return plain;
        }
    }

    /// <summary>
    /// Sets the names both care kinds share; only the tool skin differs between them. The starting
    /// skins are not set here and stay with each case.
    /// </summary>
    private static void NameCareSkins(CareRoleController role, string tool)
    {
        role.skinFaceMask = RoleSkinNames.Dull;
        role.skinFoundation = RoleSkinNames.Blotches;
        role.skinTool = tool;
        role.skinDefault = RoleSkinNames.Base;
        role.skinEyeClosed = RoleSkinNames.EyeClosed;
    }

    /// <summary>
    /// Positions are points of the figure frame, with y growing downwards, so the face at 330 lies
    /// above the shoes at FootY. An anchor left out here stays null, and ShowEffect then skips its
    /// effect.
    /// </summary>
    private static void AddEffects(Transform root)
    {
        var effects = GameObject.CreateUi("Effects", root);
        var e = effects.AddComponent<RoleEffectController>();
        e.posFace = Anchor(effects.transform, "posFace", Mid, 330);
        e.posFaceWash = Anchor(effects.transform, "posFaceWash", Mid, 300);
        e.posHairWash = Anchor(effects.transform, "posHairWash", Mid, 170);
        e.posHair = Anchor(effects.transform, "posHair", Mid, 200);
        e.posEyes = Anchor(effects.transform, "posEyes", Mid, EyeY);
        // Paired anchors differ only in the sign given to Side, −1 for the left and 1 for the
        // right, so both sides should be changed together.
        e.posEarring.Add(Anchor(effects.transform, "posEarringLeft", Side(-1, 126), EyeY + 50));
        e.posEarring.Add(Anchor(effects.transform, "posEarringRight", Side(1, 126), EyeY + 50));
        e.posNecklace = Anchor(effects.transform, "posNecklace", Mid, 500);
        e.posCloth = Anchor(effects.transform, "posCloth", Mid, 680);
        e.posPants = Anchor(effects.transform, "posPants", Mid, 1200);
        e.posBracelet = Anchor(effects.transform, "posBracelet", Side(-1, WristDx), WristY - 20);
        e.posShoes.Add(Anchor(effects.transform, "posShoesLeft", Side(-1, LegDx), FootY));
        e.posShoes.Add(Anchor(effects.transform, "posShoesRight", Side(1, LegDx), FootY));
        e.posDress = Anchor(effects.transform, "posDress", Mid, 950);
        e.posBag = Anchor(effects.transform, "posBag", Side(1, WristDx), 1060);
        e.posEnd = Anchor(effects.transform, "posEnd", Mid, 800);
    }

    /// <summary>An anchor at a point of the figure frame (y down from its top).</summary>
    private static Transform Anchor(Transform parent, string name, float x, float y)
    {
        var anchor = GameObject.CreateUi(name, parent);
        // Moves the origin from the frame's top left to its centre and turns y upwards. A point at
        // half the width and y 0 becomes (0, FrameHeight / 2), and one at the bottom edge becomes
        // (0, −FrameHeight / 2).
        anchor.rectTransform!.anchoredPosition = new Vector2(x - FigureLayer.FrameWidth / 2f, FigureLayer.FrameHeight / 2f - y);
        return anchor.transform;
    }
}
