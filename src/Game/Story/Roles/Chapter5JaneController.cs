using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>
/// The fifth chapter's character: a face mask, foundation and shaved legs, on her plain base skin. The
/// eighth chapter's character works the same way.
/// </summary>
public class Chapter5JaneController : CareRoleController
{
    public override Task DoFaceMask(bool isInit) => Care(isInit, RoleAniKeys.FaceMask, skinFaceMask);

    public override Task DoFoundation(bool isInit) => Care(isInit, RoleAniKeys.Foundation, skinFoundation);

    public override Task DoShaveLegs(bool isInit)
    {
        if (isInit)
        {
            Remove(skinTool);
            ResetSkinFromArchive(skinDefault);
            return Task.CompletedTask;
        }
        ResetSkinFromArchive(skinDefault);
        return OnAniStart(0, RoleAniKeys.ShaveLegs, false, true, null, () =>
        {
            Remove(skinTool);
            ResetSkinFromArchive(skinDefault);
        });
    }

    private Task Care(bool isInit, RoleAniKeys animation, string? skin)
    {
        if (!isInit) return PlayCare(animation, skinDefault, () => Remove(skinEyeClosed), skin);
        Remove(skin);
        ResetSkinFromArchive(skinDefault);
        return Task.CompletedTask;
    }
}
