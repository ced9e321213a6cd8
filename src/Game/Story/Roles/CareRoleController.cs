using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>
/// A character whose look starts from a list of skins (tired skin, blotches, leg hair…) that her care tasks
/// take away one by one. The list is authored on the template; each new character object starts from it.
/// </summary>
public abstract class CareRoleController : RoleBaseController
{
    /// <summary>The skins added at start, in order; the care tasks edit this list.</summary>
    public List<string> initSkins { get; } = new();

    public string? skinFaceMask { get; set; }
    public string? skinFoundation { get; set; }
    public string? skinTool { get; set; }
    public string? skinDefault { get; set; }
    public string? skinEyeClosed { get; set; }

    public override Task InitOnStart()
    {
        foreach (var skin in initSkins.ToList()) SetPartSkin(skin);
        return Task.CompletedTask;
    }

    /// <summary>Puts the whole character back on <paramref name="baseSkin"/> and adds the start list again.</summary>
    public void ResetSkinFromArchive(string? baseSkin)
    {
        ReplaceSkin(baseSkin);
        _ = InitOnStart();
    }

    protected void Remove(params string?[] skins)
    {
        foreach (var skin in skins)
            if (skin is not null) initSkins.Remove(skin);
    }

    protected void Add(string? skin)
    {
        if (skin is not null && !initSkins.Contains(skin)) initSkins.Add(skin);
    }

    /// <summary>
    /// A played care step: the eyes stop blinking, the step's animation plays on <paramref name="baseSkin"/>,
    /// and at its end the step's skins leave the list and the blink comes back.
    /// </summary>
    protected Task PlayCare(RoleAniKeys animation, string? baseSkin, Action atStart, params string?[] removedAtEnd)
    {
        atStart();
        ResetSkinFromArchive(baseSkin);
        return OnAniStart(0, animation, false, true, null, () =>
        {
            Remove(removedAtEnd);
            Add(skinEyeClosed);
            ResetSkinFromArchive(baseSkin);
        });
    }
}
