/*
 * Checks that building a character rig draws only the start skin and leaves option skins empty
 * until their attachments are read.
 */
using SandSort.Game.Art.Characters;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Tests.Art;

public class CharacterOptionsOnDemandTests : GameTest
{
    [Fact]
    public void An_options_pictures_are_made_when_she_first_wears_it_and_not_before()
    {
        var design = CharacterBook.Get(0);
        var rig = CharacterRigBuilder.Build(design);
        var options = design.Options.SelectMany(o => Enumerable.Range(0, o.Value.Length).Select(i => RoleSkinNames.Option(o.Key, i))).ToList();

        // FindSkin and IsFilled must not cause drawing themselves, or this check would defeat
        // itself.
        Assert.All(options, name => Assert.False(rig.FindSkin(name)!.IsFilled, $"{name} was drawn before anyone wore it"));
        Assert.True(rig.FindSkin(RoleSkinNames.Start)!.IsFilled);

        var hair = rig.FindSkin(RoleSkinNames.Option(RolePartKeys.Hair, 1))!;
        // Reading the attachment is what fills the skin.
        Assert.NotNull(hair.Attachments[RigSlots.Hair]);

        Assert.Single(options, name => rig.FindSkin(name)!.IsFilled);
    }
}
