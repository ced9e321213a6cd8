/*
 * Drives the shop through a running level or the home page: a test taps objects by path, steps the
 * engine, and then compares what the cards show, what the store holds and which sprites the board
 * uses. Shop files are written first and the engine is started after them, so that a level or page
 * comes up with the chosen items. Tapping the state button of a locked card asks for a video, and
 * the test plays the answer itself with AnswerVideo, which lets it answer late or refuse. Closing
 * the shop matters too, because a new theme reaches the background only then.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Shop;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Tests.Services.Shop;

/// <summary>The shop opened from the level's cart: tabs, unlocking by video, selecting, and what the board then uses.</summary>
public sealed class ShopDialogTests : ShopTestBase
{
    /// <summary>
    /// Both tabs are tried with both answers. The event name is empty in the refused rows, where
    /// the test expects no event at all and skips the check by name.
    /// </summary>
    public static TheoryData<bool, string, string, bool, string, string> VideoAnswers => new()
    {
        // themes tab, card, item in use before, watched, item in use after, event sent
        { false, "Skin3", "Skin0", true, "Skin3", ShopEvents.ObtainSkin },
        { false, "Skin3", "Skin0", false, "Skin0", "" },
        { true, "BG3", "BG0", true, "BG3", ShopEvents.ObtainTheme },
        { true, "BG5", "BG0", false, "BG0", "" },
    };

    [Theory]
    [MemberData(nameof(VideoAnswers))]
    public void A_locked_card_is_unlocked_and_selected_only_by_a_watched_video(bool themes, string item, string before, bool watched, string after, string sent)
    {
        OpenShopFromLevel();
        // The shop opens on the skins tab, so a theme card can be tapped only after its own page
        // has been switched on.
        if (themes) TapUi(BodyPath + "/Head/Selections/Theme");
        var card = themes ? ThemeCard(item) : SkinCard(item);
        var kind = themes ? ShopKind.Backgrounds : ShopKind.Skins;
        Assert.Equal(GoodsState.Lock, Shown(card));

        TapUi(card + "/State");
        Assert.Equal(1, VideoRequests(ShopEvents.UnlockChannel));
        AnswerVideo(watched);
        Runtime.Tick(Frame);

        Assert.Equal(after, ShopStore.GetSelectGoods(kind));
        Assert.Equal(watched ? GoodsState.Select : GoodsState.Lock, Shown(card));
        // The item used before stays owned when it loses the mark: with Skin3 unlocked, Skin0 goes
        // from Select to UnLock and never back to Lock.
        Assert.Equal(watched ? GoodsState.UnLock : GoodsState.Select, Shown(themes ? ThemeCard(before) : SkinCard(before)));
        // This reads the stored file, not the cards: whatever the answer was, exactly one item of
        // the kind may be selected.
        Assert.Single(States(kind).Values, GoodsState.Select);
        // The events of both kinds are joined so that one sent for the wrong kind fails as well.
        // For BG3 watched, the joined list must be its one entry, and the next check ties that
        // entry to the theme event.
        Assert.Equal(watched ? [ShopEvents.NameJson(item)] : [], Events(ShopEvents.ObtainSkin).Concat(Events(ShopEvents.ObtainTheme)));
        if (watched) Assert.Single(Events(sent));
    }

    /// <summary>
    /// The answer may arrive when no card is there to be tapped or redrawn, so the unlocking must
    /// not depend on the dialog being open. The shop is then opened again to see that its cards
    /// follow the store.
    /// </summary>
    [Fact]
    public void A_video_answer_that_comes_after_the_shop_has_closed_still_unlocks_the_item()
    {
        OpenShopFromLevel();
        TapUi(SkinCard("Skin2") + "/State");
        TapUi(BodyPath + "/CloseBtn");
        // A closed dialog keeps its entry in DicOpenedDialogs, so Shop is not null here and the
        // opened flag alone tells that it is closed.
        Assert.False(Shop!.opened);

        AnswerVideo(watched: true);
        Runtime.Tick(Frame);

        Assert.Equal("Skin2", SkinShopView.GetSelectGoods());
        TapUi("Canvas 0/" + LevelShopCart.ButtonName);
        RunUntil(() => Shop!.opened, 60);
        Assert.Equal(GoodsState.Select, Shown(SkinCard("Skin2")));
        Assert.Equal(GoodsState.UnLock, Shown(SkinCard("Skin0")));
    }

    [Fact]
    public void Selecting_an_owned_skin_moves_the_mark_and_survives_a_restart()
    {
        Write(ShopKind.Skins, FileOf(ShopKind.Skins, ("Skin0", "Select"), ("Skin4", "UnLock")));
        OpenShopFromLevel();

        TapUi(SkinCard("Skin4") + "/State");
        // The second tap meets a card that is already selected. It may only log AlreadySelected:
        // the checks below allow a single use event and no video request for the two taps
        // together.
        TapUi(SkinCard("Skin4") + "/State");

        Assert.Equal(GoodsState.Select, Shown(SkinCard("Skin4")));
        Assert.Equal(GoodsState.UnLock, Shown(SkinCard("Skin0")));
        Assert.Equal([ShopEvents.NameJson("Skin4")], Events(ShopEvents.SkinUse));
        Assert.Equal(0, VideoRequests(ShopEvents.UnlockChannel));
        Assert.Contains(Lines, l => l.line == GoodItemView.AlreadySelected);

        // The engine is reset and the settings are read again, so the selection has to come back
        // from what the first run stored.
        Restart();
        Assert.Equal("Skin4", SkinShopView.GetSelectGoods());
        OpenShopFromLevel();
        Assert.Equal(GoodsState.Select, Shown(SkinCard("Skin4")));
    }

    [Fact]
    public void The_shop_opens_on_the_skins_tab_and_the_tabs_switch_pages()
    {
        OpenShopFromLevel();

        Assert.True(At(BodyPath + "/SkinShop").activeSelf);
        Assert.False(At(BodyPath + "/ThemeShop").activeSelf);
        Assert.Single(Events(ShopEvents.ShopOpened));
        TapUi(BodyPath + "/Head/Selections/Theme");
        Assert.True(At(BodyPath + "/ThemeShop").activeSelf);
        Assert.False(At(BodyPath + "/SkinShop").activeSelf);
        Assert.Equal(Color.White, At(BodyPath + "/Head/Selections/Theme/Text").GetComponent<Text>()!.color);
        Assert.Equal("Shop", At(BodyPath + "/Head/Title").GetComponent<Text>()!.text);
    }

    public static TheoryData<string, string> Selections => new()
    {
        { "Skin5", "BG3" },
        { "Skin7", "BG6" },
        { "Skin0", "BG0" },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void The_level_is_built_with_the_selected_skin_and_background(string skin, string background)
    {
        // FileOf applies the states in order and a later one replaces an earlier one. In the row
        // with Skin0 the item is first set to UnLock and then to Select, so the file is still
        // sound, with Skin0 as its one selected item.
        Write(ShopKind.Skins, FileOf(ShopKind.Skins, ("Skin0", "UnLock"), (skin, "Select")));
        Write(ShopKind.Backgrounds, FileOf(ShopKind.Backgrounds, ("BG0", "UnLock"), (background, "Select")));
        CreateSdk();
        StartLevel(0);
        Runtime.Tick(Frame);

        Assert.Equal(skin, Controller.stackTemplate!.Name);
        Assert.All(Tubes, t => Assert.Equal(skin + "/Glass", t.Inner!.GetComponent<SpriteRenderer>()!.sprite!.name));
        // The background is shown in two places, the level's own picture and the image under
        // GameMaster, and both must follow the selection.
        Assert.Equal(background, GameObject.Find(BGManager.PictureName)!.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(background, GameMaster.instance!.transform.Find(GameMaster.BackgroundPath)!.gameObject.GetComponent<Image>()!.sprite!.name);
    }

    /// <summary>
    /// The two kinds take effect at different moments: a theme when the shop closes, a skin only
    /// when the next board is built.
    /// </summary>
    [Fact]
    public void A_new_skin_shapes_the_next_board_and_a_new_theme_shows_as_its_tab_closes()
    {
        Write(ShopKind.Skins, FileOf(ShopKind.Skins, ("Skin0", "Select"), ("Skin1", "UnLock")));
        Write(ShopKind.Backgrounds, FileOf(ShopKind.Backgrounds, ("BG0", "Select"), ("BG2", "UnLock")));
        OpenShopFromLevel();
        TapUi(SkinCard("Skin1") + "/State");
        TapUi(BodyPath + "/Head/Selections/Theme");
        TapUi(ThemeCard("BG2") + "/State");
        // The theme is already selected here, but the picture behind the open shop must still be
        // the old one.
        Assert.Equal("BG0", GameObject.Find(BGManager.PictureName)!.GetComponent<SpriteRenderer>()!.sprite!.name);

        TapUi(BodyPath + "/CloseBtn");

        Assert.Equal("BG2", GameObject.Find(BGManager.PictureName)!.GetComponent<SpriteRenderer>()!.sprite!.name);
        // The tubes on the board were built with Skin0 and keep it until the level is loaded anew.
        Assert.Equal("Skin0/Glass", Tube(1).Inner!.GetComponent<SpriteRenderer>()!.sprite!.name);
        // The controller is taken before NextLevel because RunUntilReloaded needs the old one to
        // hand back the one that follows it.
        var before = Controller;
        Controller.NextLevel();
        Assert.Equal("Skin1", RunUntilReloaded(before).stackTemplate!.Name);
    }

    [Fact]
    public void On_the_home_page_the_shared_background_starts_with_the_selection_and_follows_the_themes_tab()
    {
        // BG4 is selected and not the first item, so a page that merely showed the default BG0
        // would fail.
        Write(ShopKind.Backgrounds, FileOf(ShopKind.Backgrounds, ("BG0", "UnLock"), ("BG1", "UnLock"), ("BG4", "Select")));
        CreateSdk();
        Flow.GuidanceSeed.MarkAllDone();
        SandSort.Game.Story.Home.BelviaModuleEntryController.Create();
        Assert.True(SandSort.Game.Story.Home.BelviaModuleEntryController.Initialize());
        GameScenes.RegisterAll();
        SceneManager.LoadScene((int)Scenes.Home);
        Runtime.Run(0.5f, Frame);
        Assert.Equal("BG4", SharedBackground());

        TapUi($"Canvas/GameCanvas/HomePage/{ShopEntryButton.AnchorName}/{ShopEntryButton.ButtonName}");
        // The dialog must be open and the dialog canvas must have stopped blocking before the tabs
        // are tapped.
        RunUntil(() => Shop is { opened: true } && !BelviaDialogCanvasController.IsBlocking, 120);
        TapUi(BodyPath + "/Head/Selections/Theme");
        TapUi(ThemeCard("BG1") + "/State");
        TapUi(BodyPath + "/CloseBtn");

        Assert.Equal("BG1", SharedBackground());
    }

    private static string SharedBackground() =>
        GameMaster.instance!.transform.Find(GameMaster.BackgroundPath)!.gameObject.GetComponent<Image>()!.sprite!.name;

    [Fact]
    public void The_phone_back_button_closes_the_shop_and_does_not_ask_to_quit_the_level()
    {
        OpenShopFromLevel();

        InputSystem.Instance.Back();
        Runtime.Run(0.5f, Frame);

        Assert.False(Shop!.opened);
        // This holds both when the quit dialog was never opened, as the lookup then fails and quit
        // is not read, and when it has an entry but is closed.
        Assert.False(BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue("DialogQuit", out var quit) && quit.opened);
    }

    [Fact]
    public void The_cart_saves_the_moves_before_the_shop_covers_the_board()
    {
        CreateSdk();
        StartLevel(0);
        Runtime.Run(0.5f, Frame);
        // Half a second of play has written no record, so the file found at the end can only come
        // from the tap on the cart.
        Assert.False(File.Exists(RecordFile.Path));

        // TapUi runs a single frame after the tap, and the test does not wait for the shop to
        // open: the moves have to be saved within that frame.
        TapUi("Canvas 0/" + LevelShopCart.ButtonName);

        Assert.True(File.Exists(RecordFile.Path));
    }
}
