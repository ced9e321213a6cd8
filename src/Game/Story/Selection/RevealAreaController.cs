/*
 * Plays the chapter's finale as one timed chain: the character is built, spun and re-dressed, the
 * spotlight is lit, and the reveal removes itself. Start only hides the light; nothing else
 * happens until OnAnimationComplete is called from outside. That method awaits the character and
 * queues a tween sequence, whose last callback, StartSpotlight, sets a timer for Finish. The light
 * rig and the role position must be set before the chain begins.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Roles;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// The chapter's finale: the character appears as she began, turns around and comes back with the whole
/// makeover on; a spotlight falls on her, and then the task list opens for the chapter chest.
/// </summary>
public sealed class RevealAreaController : Component
{
    public const float TurnDelay = 1.5f;
    public const float TurnStep = 0.1f;
    public const float TaskListDelay = 4f;
    public const string LightIn = "animation1";
    public const string LightLoop = "animation2";

    public int roleSortingOrder { get; set; } = 10;
    public Vector2 rolePosition { get; set; }
    public SkeletonRig? lightAni { get; set; }
    public List<Canvas> canvases { get; } = new();

    /// <summary>The character of the reveal, once built.</summary>
    public RoleBaseController? role { get; private set; }

    protected override void Start()
    {
        if (lightAni is null) return;
        lightAni.gameObject.SetActive(false);
        lightAni.ClearTrack(0);
        lightAni.SetToSetupPose();
    }

    /// <summary>Called by the area's opening animation when it ends.</summary>
    public async void OnAnimationComplete()
    {
        role = await RoleArea.CreateCurrentRole(transform, rolePosition);
        // The area can be destroyed while the character is still being built, so both cases are
        // checked before anything touches her.
        if (role is null || IsDestroyed) return;
        role.SetRoleSortingOrder(roleSortingOrder);
        var turned = role.transform;
        var v = turned.localScale.X;
        // With v = 1 the X scale runs 1, 0, -1, 0, 1, in steps of 0.1 s after the 1.5 s wait. The
        // skin changes at about 1.8 s, when her width is zero and the swap cannot be seen.
        Tweens.Sequence()
            .AppendInterval(TurnDelay)
            .Append(turned.ScaleX(0f, TurnStep).SetEase(Ease.Linear))
            .Append(turned.ScaleX(-v, TurnStep).SetEase(Ease.Linear))
            .Append(turned.ScaleX(0f, TurnStep).SetEase(Ease.Linear))
            .AppendCallback(() => role.SetSkinFromArchive(TaskName.None))
            .Append(turned.ScaleX(v, TurnStep).SetEase(Ease.Linear))
            .AppendCallback(StartSpotlight)
            .SetTarget(this)
            .SetUpdate(true);
    }

    private void StartSpotlight()
    {
        if (lightAni is not null)
        {
            // The light's parent is moved, not the rig, so the rig's own offsets stay relative to
            // where the character stands.
            if (lightAni.transform.parent is RectTransform parent) parent.anchoredPosition = rolePosition;
            lightAni.gameObject.SetActive(true);
            var entry = lightAni.SetAnimation(0, LightIn, false);
            if (entry is not null) entry.Complete += _ => lightAni.SetAnimation(0, LightLoop, true);
        }
        // The wait counts from the start of the light, so Finish comes roughly 5.9 s after the
        // sequence begins.
        Timers.After(TaskListDelay, Finish, realTime: true, owner: this);
    }

    private void Finish()
    {
        if (IsDestroyed) return;
        StoryHomeHooks.RunTaskCloseCallback();
        _ = BelviaDialogCanvasController.OpenBelviaDialogTasks();
        Destroy(transform.root.gameObject);
        RoleAreaController.ClearReveal();
    }
}
