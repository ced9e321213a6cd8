/*
 * Checks the offer of a skin or background that comes between a won level and the next.
 * SkinGetData tells which level number brings which item and whether it is still due, and
 * SkinGetView shows the offer and asks for the video. The tests that play a level go through
 * WinAndGoOn, which stops where an offer would be on the screen, and then take it, refuse it or
 * find none. Level indices count from 0 but level numbers from 1, and the number asked about is
 * that of the level to come.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Shop;
using SandSort.App.Driver;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Tests.Services.Shop;

/// <summary>The skins and backgrounds offered between a won level and the next, for a video, once each.</summary>
public sealed class SkinRewardTests : ShopTestBase
{
    private const string Panel = SkinGetTemplate.ObjectName;

    /// <summary>
    /// A multiple of five is not enough: 35, 45 and 100 bring nothing.
    /// </summary>
    public static TheoryData<int, string?> Rewards => new()
    {
        { 5, "Skin1" }, { 10, "BG1" }, { 15, "Skin2" }, { 40, "Skin4" }, { 60, "Skin5" }, { 80, "BG6" }, { 90, "BG7" },
        { 4, null }, { 35, null }, { 45, null }, { 100, null },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_reward_levels_offer_the_next_item_of_their_kind(int levelNumber, string? item) =>
        Assert.Equal(item, SkinGetData.RewardAt(levelNumber)?.item);

    /// <summary>
    /// Level 10 offers BG1, so owning Skin1 takes away the reward of level 5 but not this one.
    /// </summary>
    public static TheoryData<int, string, bool> Due => new()
    {
        // level number, what the player already has, whether the reward is still offered
        { 5, "", true },
        { 5, "owns Skin1", false },
        { 5, "was offered", false },
        { 10, "owns Skin1", true },
        { 35, "", false },
    };

    [Theory]
    [MemberData(nameof(Due))]
    public void A_reward_is_offered_once_and_never_for_an_item_already_owned(int levelNumber, string history, bool due)
    {
        if (history == "owns Skin1") Write(ShopKind.Skins, FileOf(ShopKind.Skins, ("Skin0", "Select"), ("Skin1", "UnLock")));
        // The mark is set through the type and then asked of a new instance, so it must be kept
        // outside any one instance.
        if (history == "was offered") SkinGetData.MarkOffered(levelNumber);

        Assert.Equal(due, new SkinGetData().IsDue(levelNumber));
    }

    [Fact]
    public void Winning_level_four_offers_the_second_skin_and_a_watched_video_puts_it_on_the_next_board()
    {
        // Index 3 is level 4; the level to come is number 5, whose reward is Skin1.
        var level = WinAndGoOn(levelIndex: 3);

        var view = At(Panel).GetComponent<SkinGetView>()!;
        Assert.Equal("Skin1", view.offered);
        Assert.True(view.tubePart!.activeSelf);
        Assert.False(view.bgPart!.activeSelf);
        Assert.Equal("Shop/Skin1", view.tubePart.transform.Find("Picture")!.gameObject.GetComponent<Image>()!.sprite!.name);
        // The part must have reached its full size after a second, while its effect must have
        // turned away from zero.
        Runtime.Run(1f, Frame);
        Assert.Equal(1f, view.tubePart.transform.localScale.X, 2);
        Assert.NotEqual(0f, view.tubePart.transform.Find("Effect")!.localEulerAngles.Z);

        TapUi(Panel + "/Bottom/BottomBar/Get");
        Assert.Equal(1, VideoRequests(SkinGetView.VideoChannel));
        AnswerVideo(watched: true);

        // No frame runs between the answer and this check: the item must be stored as part of the
        // answer itself.
        Assert.Equal("Skin1", SkinShopView.GetSelectGoods());
        Assert.Equal(GoodsState.UnLock, States(ShopKind.Skins)["Skin0"]);
        var next = RunUntilReloaded(level);
        // The stored level is an index, so 4 stands for level 5.
        Assert.Equal(4, Prefs.Level);
        Assert.Equal("Skin1", next.stackTemplate!.Name);
        Assert.False(new SkinGetData().IsDue(5));
    }

    [Fact]
    public void Letting_the_offer_go_keeps_the_skin_and_goes_on_to_the_next_level()
    {
        var level = WinAndGoOn(levelIndex: 3);
        TapUi(Panel + "/Bottom/BottomBar/Get");
        AnswerVideo(watched: false);
        Runtime.Tick(Frame);
        // A video that was not watched leaves the offer open; only closing it moves the game on.
        Assert.True(At(Panel).activeSelf);

        TapUi(Panel + "/Bottom/BottomBar/Close");

        Assert.False(At(Panel).activeSelf);
        Assert.Equal("Skin0", SkinShopView.GetSelectGoods());
        Assert.Equal("Skin0", RunUntilReloaded(level).stackTemplate!.Name);
        // A refused offer counts as made and does not come back, although the skin is still
        // locked.
        Assert.False(new SkinGetData().IsDue(5));
    }

    [Fact]
    public void The_phone_back_button_lets_the_offer_go_without_asking_to_quit()
    {
        var level = WinAndGoOn(levelIndex: 3);

        InputSystem.Instance.Back();
        Runtime.Tick(Frame);

        Assert.False(At(Panel).activeSelf);
        Assert.False(BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue("DialogQuit", out var quit) && quit.opened);
        // The returned controller is not needed; the call checks that the next level really loads
        // after the offer was dismissed.
        RunUntilReloaded(level);
    }

    [Fact]
    public void A_level_without_a_reward_goes_straight_on()
    {
        var level = WinAndGoOn(levelIndex: 1);

        // The panel may be missing altogether or be there but hidden; both count as no offer.
        Assert.False(ObjectPaths.Resolve(Panel)?.activeSelf ?? false);
        RunUntilReloaded(level);
        Assert.Equal(2, Prefs.Level);
    }

    /// <summary>Plays level <paramref name="levelIndex"/> + 1 to a win, claims the diamond and taps next; returns the level's controller.</summary>
    private MainController2 WinAndGoOn(int levelIndex)
    {
        CreateSdk();
        var level = StartLevel(levelIndex);
        PlaySolution();
        // The two dialogs come one after the other, and each button is tapped only when its own
        // dialog is open and the canvas no longer blocks.
        RunUntil(() => Opened(BelviaDialogsName.DialogMultipleDiamond), 300);
        TapUi("BelviaDialogsCanvas/DialogMultipleDiamond(Clone)/Card/ClaimBtn");
        RunUntil(() => Opened(BelviaDialogsName.DialogDiamondObtain), 300);
        Runtime.Run(0.5f, Frame);
        TapUi("BelviaDialogsCanvas/DialogDiamondObtain(Clone)/Card/NextBtn");
        // Callers look for the offer at once, so it gets time to appear here.
        Runtime.Run(0.3f, Frame);
        return level;
    }

    /// <summary>
    /// An entry in the dictionary is not enough, as closed dialogs can keep theirs.
    /// </summary>
    private static bool Opened(BelviaDialogsName name) =>
        BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(name.ToString(), out var d) && d.opened && !BelviaDialogCanvasController.IsBlocking;
}
