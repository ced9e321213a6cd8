/*
 * Runs the extra tube as a round trip: AddStack sets videoPause and asks for the video, then
 * AddStackResult clears it and, on success, has AddEmptyTube put one tube on the board. An action
 * stored through SetTmpAction hears the outcome once. The tube counter is shared with the dealing
 * half of the class, so its numbers keep running across both.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Common;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// An extra empty tube during play, paid by a rewarded video (the clock holds while it shows), up to the
/// remote limit per game.
/// </summary>
public sealed partial class PhaseState
{
    private Action<bool>? tmpAction;

    public void SetTmpAction(Action<bool> action) => tmpAction = action;

    /// <summary>
    /// The field is emptied before the call, so an action that stores a new one keeps it and none
    /// runs twice.
    /// </summary>
    public void DealAction(bool success)
    {
        var action = tmpAction;
        tmpAction = null;
        action?.Invoke(success);
    }

    public void AddStack()
    {
        if (MainRepeat.flyStacks.Count > 0 || Prefs.RepeatAddStack == MainControllerRepeat.Refuse) return;
        LevelSdk.LogEvent(LevelAnalytics.AddStackClick, MainControllerRepeat.LevelToJson());
        MainRepeat.videoPause = true;
        if (!MainRepeat.reward_list.Contains(RewardChannels.AddStack)) MainRepeat.reward_list.Add(RewardChannels.AddStack);
        LevelSdk.RewardedVideo(AddStackResult, RewardChannels.AddStack);
    }

    private void AddStackResult(int result, string channel)
    {
        Log.Info(result + " -- " + channel);
        if (mainRepeat == null) return;
        MainRepeat.videoPause = false;
        bool success = result == RewardVideoAnswer.Success;
        if (success) AddEmptyTube();
        DealAction(success);
    }

    private void AddEmptyTube()
    {
        MainRepeat.stackAdded += 1;
        if (MainRepeat.stackAdded >= GameServices.MaxAddStackNum()) Prefs.RepeatAddStack = MainControllerRepeat.Refuse;
        MainRepeat.InitVideoAddStack();
        int total = Stacks.Count + 1;
        // Positions are read before any tube changes parent, because Glide needs them as its
        // starting points.
        var before = BoardMotion.Places(Stacks);
        var tube = MainRepeat.CreateTube(MainRepeat.stackTemplate, MainRepeat.lines[0], Stacks.Count, count * 10);
        if (tube == null) return;
        count += 1;
        Stacks.Add(tube);
        MainRepeat.AddListener(tube);
        for (int j = 0; j < Stacks.Count; j++) Stacks[j].transform.SetParent(MainRepeat.lines[MainControllerRepeat.RowFor(j, total)], false);
        // Moving each tube last, in list order, leaves the siblings of a row in the order of
        // Stacks.
        foreach (var stack in Stacks) stack.transform.SetAsLastSibling();
        MainRepeat.PlaceRows(total);
        MainRepeat.OrderRows();
        MainRepeat.FrameLayout();
        BoardMotion.Glide(before, Stacks);
        tube.initStartContent();
        tube.AllowClick();
    }
}
