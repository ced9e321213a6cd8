using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.Story.Roles;

/// <summary>
/// A chapter's character: a rig dressed by combining named skins. A part changes when the chosen option's
/// skin is added on top of the current skin; make-up parts play a short animation while the option goes on;
/// care tasks are the chapter's own (see the chapter controllers). The look is rebuilt from the chapter's
/// records in the story archive, and make-up close-ups move the main camera in and back.
/// </summary>
public class RoleBaseController : Component
{
    public const float ZoomDuration = 0.3f;
    public const float ZoomCameraY = 3f;
    public const float ZoomCameraSize = 2.8f;
    public const string MixSkinName = "mixSKin";

    static RoleBaseController() => StaticStateReset.Register(() =>
    {
        instance = null;
        OnRoleAwake = null;
    });

    /// <summary>The character most recently created.</summary>
    public static RoleBaseController? instance { get; private set; }

    /// <summary>Fired at the end of a character's creation.</summary>
    public static event Action? OnRoleAwake;

    /// <summary>The rig that draws the character; set by its template.</summary>
    public SkeletonRig? skeletonAnimation { get; set; }

    public RoleEffectController? roleEffectController { get; private set; }

    /// <summary>Option skins per part, as authored on the template.</summary>
    public List<SlotSkinConfig> slotSkinConfig { get; } = new();

    /// <summary>Animation names, as authored on the template.</summary>
    public List<RoleAnimationConfig> roleAnimationConfig { get; } = new();

    public string? skinBlusherDefault { get; set; }
    public string? skinEyeshadowDefault { get; set; }
    public string? skinLipstickDefault { get; set; }

    public Vector3 mainCameraOriginPos { get; private set; }
    public float mainCameraOriginSize { get; private set; } = 5f;

    public IReadOnlyDictionary<RolePartKeys, SlotSkinConfig> slotSkin { get; private set; } = new Dictionary<RolePartKeys, SlotSkinConfig>();
    public IReadOnlyDictionary<RoleAniKeys, RoleAnimationConfig> roleAni { get; private set; } = new Dictionary<RoleAniKeys, RoleAnimationConfig>();

    protected override void Awake()
    {
        if (Camera.main is { } camera)
        {
            mainCameraOriginPos = camera.transform.position;
            mainCameraOriginSize = camera.orthographicSize;
        }
        roleEffectController = gameObject.GetComponentInChildren<RoleEffectController>();
        instance = this;
        slotSkin = slotSkinConfig.GroupBy(c => c.name).ToDictionary(g => g.Key, g => g.First());
        roleAni = roleAnimationConfig.GroupBy(c => c.name).ToDictionary(g => g.Key, g => g.First());
        SingleSelectionController.OnSelected += OnOptionPicked;
        SelectionsAreaController.OnSelectionClose += ZoomOut;
        OnRoleAwake?.Invoke();
    }

    protected override void Start() => _ = InitOnStart();

    protected override void OnDestroy()
    {
        SingleSelectionController.OnSelected -= OnOptionPicked;
        SelectionsAreaController.OnSelectionClose -= ZoomOut;
        if (instance == this) instance = null;
    }

    public static RolePartKeys GetRolePartKeyByTaskName(TaskName task) => RoleTaskParts.GetRolePartKeyByTaskName(task);

    // ---- the chapter's own operations; the base class completes them at once ----

    public virtual Task InitOnStart() => Task.CompletedTask;
    public virtual Task WashFace(bool isInit) => Task.CompletedTask;
    public virtual Task MakeUp(int selection, bool noAnimation) => Task.CompletedTask;
    public virtual Task DoSqueezeAcne(bool isInit) => Task.CompletedTask;
    public virtual Task DoEyeMask(bool isInit) => Task.CompletedTask;
    public virtual Task DoFaceMask(bool isInit) => Task.CompletedTask;
    public virtual Task DoFoundation(bool isInit) => Task.CompletedTask;
    public virtual Task DoShaveArmpits(bool isInit) => Task.CompletedTask;
    public virtual Task DoShaveLegs(bool isInit) => Task.CompletedTask;
    public virtual Task WashHair(bool isInit) => Task.CompletedTask;
    public virtual Task DryHair(bool isInit) => Task.CompletedTask;

    // ---- skins ----

    /// <summary>
    /// Puts the named skin of the rig's data on top of its current skin, as a new skin "mixSKin", and resets
    /// the slots to the setup pose. Nothing for a null name; an unknown name is logged and changes nothing.
    /// </summary>
    public static void AddSkin(SkeletonRig? skeleton, string? skinName)
    {
        if (skinName is null || skeleton?.Data is null) return;
        Log.Debug($"Add Skin, skinName：{skinName}");
        var added = skeleton.Data.FindSkin(skinName);
        if (added is null)
        {
            Log.Error($"character '{skeleton.Data.name}' has no skin '{skinName}'; the part keeps its look");
            return;
        }
        var mix = skeleton.Skin?.Copy(MixSkinName) ?? new RigSkin(MixSkinName);
        mix.AddSkin(added);
        skeleton.SetSkin(mix);
        skeleton.SetToSetupPose();
    }

    public void SetPartSkin(string? skinName) => AddSkin(skeletonAnimation, skinName);

    /// <summary>Makes the pictures of the task's options on the art workers, so that trying them on finds them ready.</summary>
    public void PrepareOptions(TaskName task)
    {
        if (skeletonAnimation?.Data is not { } data || !slotSkin.TryGetValue(GetRolePartKeyByTaskName(task), out var config)) return;
        foreach (var skinName in config.skins)
            if (data.FindSkin(skinName) is { IsFilled: false } skin) _ = Art.ArtKit.InBackground(skin.Fill);
    }

    /// <summary>The bare face: the default eyeshadow, lipstick and blusher skins, in this order.</summary>
    public void CleanFace()
    {
        SetPartSkin(skinEyeshadowDefault);
        SetPartSkin(skinLipstickDefault);
        SetPartSkin(skinBlusherDefault);
    }

    /// <summary>Replaces the whole skin by the named skin (no mixing).</summary>
    protected void ReplaceSkin(string? skinName)
    {
        if (skinName is null || skeletonAnimation is null) return;
        if (skeletonAnimation.SetSkin(skinName)) skeletonAnimation.SetToSetupPose();
        else Log.Error($"character '{skeletonAnimation.Data?.name}' has no skin '{skinName}' to start from");
    }

    // ---- tasks ----

    /// <summary>Applies one task with one option; completes when its animation (if any) has ended.</summary>
    public Task HandleSelection(TaskName task, int selection, bool noAnimation, bool wink) => task switch
    {
        TaskName.ChangeHair or TaskName.ChangePants or TaskName.ChangeCloth or TaskName.ChangeShoes or TaskName.ChangeDress
            or TaskName.ChangeEyebrow or TaskName.ChangeEarrings or TaskName.ChangeNecklace or TaskName.ChangeBag
            or TaskName.ChangeBracelet or TaskName.ChangeBikini => ChangePartStatic(task, selection),
        TaskName.ChangeEyeshadow => ChangePartAnimation(RolePartKeys.Eyeshadow, RoleAniKeys.Eyeshadow, skinEyeshadowDefault, selection, noAnimation, wink, null),
        TaskName.ChangeLipstick => ChangePartAnimation(RolePartKeys.Lipstick, RoleAniKeys.Lipstick, skinLipstickDefault, selection, noAnimation, wink, null),
        TaskName.ChangeBlusher => ChangePartAnimation(RolePartKeys.Blusher, RoleAniKeys.Blusher, skinBlusherDefault, selection, noAnimation, wink, null),
        TaskName.ChangeMakeup => MakeUp(selection, noAnimation),
        TaskName.WashFace => WashFace(noAnimation),
        TaskName.DoSqueezeAcne => DoSqueezeAcne(noAnimation),
        TaskName.DoEyeMask => DoEyeMask(noAnimation),
        TaskName.DoFaceMask => DoFaceMask(noAnimation),
        TaskName.DoFoundation => DoFoundation(noAnimation),
        TaskName.DoShaveArmpits => DoShaveArmpits(noAnimation),
        TaskName.DoShaveLegs => DoShaveLegs(noAnimation),
        TaskName.WashHair => WashHair(noAnimation),
        TaskName.DryHair => DryHair(noAnimation),
        _ => Unchanging(task),
    };

    private static Task Unchanging(TaskName task)
    {
        if (!Enum.IsDefined(task)) Log.Error($"character: unknown task {(int)task}; nothing changes");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Adds the option skin of the task's part. A part with its own base skin first puts the whole
    /// character back on that base and re-applies the records written before this task.
    /// </summary>
    public Task ChangePartStatic(TaskName task, int selection)
    {
        if (OptionSkin(GetRolePartKeyByTaskName(task), selection) is not { } option) return Task.CompletedTask;
        var config = slotSkin[GetRolePartKeyByTaskName(task)];
        if (!string.IsNullOrEmpty(config.emptySkin) && config.emptySkin != "default")
        {
            ReplaceSkin(config.emptySkin);
            _ = InitOnStart();
            SetSkinFromArchive(task);
        }
        SetPartSkin(option);
        return Task.CompletedTask;
    }

    /// <summary>Shows a make-up part: at once without animation, otherwise bare first and the option put on as the animation starts.</summary>
    public Task ChangePartAnimation(RolePartKeys part, RoleAniKeys animation, string? defaultSkin, int selection, bool noAnimation, bool wink, Action? endCallback)
    {
        Log.Debug($"===================== {part}");
        if (OptionSkin(part, selection) is not { } option) return Task.CompletedTask;
        if (noAnimation)
        {
            SetPartSkin(option);
            return Task.CompletedTask;
        }
        SetPartSkin(defaultSkin);
        return OnAniStart(0, animation, false, wink, () => SetPartSkin(option), endCallback);
    }

    /// <summary>The option skin of a part, or null (logged) when the character lacks the part or the option.</summary>
    private string? OptionSkin(RolePartKeys part, int selection)
    {
        if (!slotSkin.TryGetValue(part, out var config))
        {
            Log.Error($"character '{name}' has no part {part}; it keeps its default look");
            return null;
        }
        if (selection < 0 || selection >= config.skins.Count)
        {
            Log.Error($"character '{name}' has no option {selection} for {part} ({config.skins.Count} options); it keeps its look");
            return null;
        }
        return config.skins[selection];
    }

    /// <summary>
    /// Plays a named animation: slots reset, the start callback runs, the animation is set on the track;
    /// when it ends the track is cleared, the task completes, the wink resumes if asked, and the end callback runs.
    /// </summary>
    public Task<bool> OnAniStart(int track, RoleAniKeys animation, bool loop, bool wink, Action? startCallback, Action? endCallback, bool isSingle = false)
    {
        var done = new TaskCompletionSource<bool>();
        skeletonAnimation?.SetToSetupPose();
        startCallback?.Invoke();
        var entry = AnimationName(animation) is { } animationName ? skeletonAnimation?.SetAnimation(track, animationName, loop) : null;
        if (entry is null)
        {
            Finish();
            return done.Task;
        }
        void OnComplete(RigTrackEntry _)
        {
            entry.Complete -= OnComplete;
            Finish();
        }
        entry.Complete += OnComplete;
        return done.Task;

        void Finish()
        {
            skeletonAnimation?.ClearTrack(track);
            done.TrySetResult(true);
            if (wink) Wink();
            endCallback?.Invoke();
        }
    }

    private string? AnimationName(RoleAniKeys key)
    {
        if (roleAni.TryGetValue(key, out var config)) return config.animationName;
        Log.Error($"character '{name}' has no animation {key}");
        return null;
    }

    public void Wink()
    {
        if (AnimationName(RoleAniKeys.Wink) is { } animationName) skeletonAnimation?.SetAnimation(0, animationName, true);
    }

    // ---- the archive ----

    /// <summary>
    /// Replays the chapter's records without animation, in the order they were written; with a task, only
    /// the records written before that task's record. With <see cref="TaskName.None"/> the whole look is rebuilt.
    /// </summary>
    public void SetSkinFromArchive(TaskName task)
    {
        var records = BelviaArchive.GetTaskCompleted(AllPlotConfigs.RoleChapterNumber);
        var index = task == TaskName.None ? -1 : records.FindIndex(r => r.taskName == task);
        var kept = index >= 0 ? records.Take(index) : records;
        foreach (var record in kept.ToList()) _ = HandleSelection(record.taskName, record.selection, noAnimation: true, wink: true);
    }

    /// <summary>Writes the task's record with this option, not marked.</summary>
    public void SaveRecord(TaskName task, int selection) => RoleRecords.Save(task, selection);

    /// <summary>The option stored for the task in the current chapter, or −1.</summary>
    public int GetRecord(TaskName task) => RoleRecords.Get(task);

    private async void OnOptionPicked(TaskName task, int selection)
    {
        SaveRecord(task, selection);
        await HandleSelection(task, selection, noAnimation: true, wink: true);
        roleEffectController?.ShowEffectByTaskName(task, isGet: false);
    }

    // ---- camera ----

    public void ZoomIn()
    {
        if (Camera.main is not { } camera) return;
        var target = new Vector3(mainCameraOriginPos.X, ZoomCameraY, mainCameraOriginPos.Z);
        Tweens.Sequence()
            .Append(camera.transform.MoveTo(target, ZoomDuration))
            .Join(Tweens.Value(mainCameraOriginSize, ZoomCameraSize, ZoomDuration, s => camera.orthographicSize = s))
            .SetTarget(camera)
            .SetUpdate(true);
    }

    /// <summary>How far the camera drops while the closet is open, so her shoes stay above the closet's sheet.</summary>
    public const float ClosetCameraDrop = 0.5f;

    /// <summary>Lifts the figure above the closet's sheet; <see cref="ZoomOut"/> puts her back.</summary>
    public void FrameAboveCloset()
    {
        if (Camera.main is not { } camera) return;
        camera.transform.MoveTo(mainCameraOriginPos - new Vector3(0, ClosetCameraDrop, 0), ZoomDuration).SetTarget(camera).SetUpdate(true);
    }

    public void ZoomOut()
    {
        if (Camera.main is not { } camera) return;
        Log.Debug("动作完成，镜头缩回去");
        Tweens.Sequence()
            .Append(camera.transform.MoveTo(mainCameraOriginPos, ZoomDuration))
            .Join(camera.OrthoSizeTo(mainCameraOriginSize, ZoomDuration))
            .SetTarget(camera)
            .SetUpdate(true);
    }

    public void SetRoleSortingOrder(int order)
    {
        if (skeletonAnimation is not null) skeletonAnimation.sortingOrder = order;
    }
}
