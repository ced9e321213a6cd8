/*
 * Checks the paging of the challenge list by sending pointer input to it as a finger would.
 * OpenList brings up the dialog and returns its scroll controller; Swipe and TapThrough then work
 * in screen pixels, which they get from the objects' places on the screen. After each turn the
 * tests wait 0.4 seconds for the list to settle, then compare the current page, the lit dot and
 * the content's position, which should agree after a valid turn.
 */
using System.Numerics;
using SandSort.App.Driver;
using SandSort.Engine;
using SandSort.Game.Modes.Challenges;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Dialogs.Challenges;
using SandSort.Game.Tests.Story;

namespace SandSort.Game.Tests.Challenges;

/// <summary>The challenge list's pages: swipes turn one page at most and never past either end; the dots follow and take taps.</summary>
public sealed class ChallengePagesTests : StoryTestBase
{
    /// <summary>The page dots' complaint is an information line; a release build's host object may have raised the level.</summary>
    public ChallengePagesTests() => Log.MinimumLevel = LogLevel.Info;

    /// <summary>
    /// Registers an empty home scene, since the dialog needs none of the home page's content.
    /// </summary>
    private ChallengeScrollController OpenList()
    {
        SceneManager.Register(1, "Home", _ => { });
        SceneManager.LoadScene(1);
        OnLoop(() => _ = BelviaDialogCanvasController.OpenDialogChallenge());
        Seconds(0.5f);
        var dialog = (DialogChallengeController)BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.DialogChallenge)];
        return dialog.scroll!;
    }

    /// <summary>A finger drawn across the list by <paramref name="canvasDx"/> canvas units, in small steps, then lifted.</summary>
    private static void Swipe(ChallengeScrollController list, float canvasDx)
    {
        var start = ObjectPaths.ScreenPoint(list.gameObject)!.Value;
        // Measures how many canvas units one pixel covers. If it were 0.5, a swipe of -300 units
        // would be drawn as -600 pixels.
        var unitsPerPixel = (Canvas.ScreenToCanvas(start + Vector2.UnitX) - Canvas.ScreenToCanvas(start)).X;
        var input = InputSystem.Instance;
        input.PointerDown(start);
        Frames(1);
        // Ten moves with a frame after each, so the list sees a drag and not a single jump.
        for (var step = 1; step <= 10; step++)
        {
            input.PointerMove(start + new Vector2(canvasDx / unitsPerPixel * step / 10f, 0));
            Frames(1);
        }
        input.PointerUp(start + new Vector2(canvasDx / unitsPerPixel, 0));
        Frames(1);
        Seconds(0.4f);
    }

    /// <summary>
    /// Index of the first dot whose centre is active, or -1 when none is.
    /// </summary>
    private static int Highlighted(ChallengeScrollController list) =>
        list.pointGroupController!.centers.FindIndex(c => c.activeSelf);

    /// <summary>
    /// A swipe to the left, with negative dx, goes to the next page. From page 2 a swipe of -300
    /// has nowhere to go and stays at 2, and 100 units fall short of the 120 needed to turn.
    /// </summary>
    [Theory]
    [InlineData(0, -300f, 1)]
    [InlineData(1, -300f, 2)]
    [InlineData(2, -300f, 2)]
    [InlineData(2, 300f, 1)]
    [InlineData(1, 300f, 0)]
    [InlineData(0, 300f, 0)]
    [InlineData(1, -100f, 1)]
    [InlineData(1, 100f, 1)]
    public void A_swipe_beyond_120_units_turns_one_page_and_the_ends_hold(int from, float dx, int to)
    {
        var list = OpenList();
        list.MoveToPage(from);
        Seconds(0.4f);

        Swipe(list, dx);

        Assert.Equal(to, list.CurrentPage);
        Assert.Equal(to, Highlighted(list));
        Assert.Equal(list.PageX(to), list._content!.anchoredPosition.X, 1);
    }

    [Fact]
    public void Every_showing_starts_on_the_first_page()
    {
        var list = OpenList();
        list.MoveToPage(2);
        Seconds(0.4f);
        // The list is closed on page 2 and opened again, so a page kept from the last showing
        // would be noticed.
        OnLoop(() => BelviaDialogCanvasController.CloseDialog(BelviaDialogsName.DialogChallenge));
        OnLoop(() => _ = BelviaDialogCanvasController.OpenDialogChallenge());
        Seconds(0.5f);

        Assert.Equal(0, list.CurrentPage);
        Assert.Equal(0f, list._content!.anchoredPosition.X, 1);
    }

    [Fact]
    public void Only_the_page_in_view_takes_taps_and_a_tap_on_a_dot_turns_to_its_page()
    {
        var list = OpenList();
        var dots = list.pointGroupController!.transform;

        // The dot itself must receive the tap, which shows that no page lies over it.
        Assert.Same(dots.GetChild(2).gameObject, TapThrough(dots.GetChild(2).gameObject));
        Seconds(0.4f);

        Assert.Equal(2, list.CurrentPage);
        var pages = list._content!.Children.Select(p => p.gameObject.GetComponent<CanvasGroup>()!).ToList();
        // Pages out of view must not block raycasts, or they could take taps meant for the page in
        // view.
        Assert.Equal([false, false, true], pages.Select(p => p.blocksRaycasts));
        Assert.Equal(1f, pages[2].alpha);
        Assert.Equal(0f, pages[0].alpha);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_page_out_of_range_leaves_the_list_where_it_is(int page)
    {
        var list = OpenList();
        list.MoveToPage(1);
        Seconds(0.4f);

        list.CurrentPage = page;
        Seconds(0.4f);

        // The number goes to the nearest end, -1 to 0 and 3 to 2, while the lit dot and the
        // content stay at page 1.
        Assert.Equal(page < 0 ? 0 : 2, list.CurrentPage);
        Assert.Equal(1, Highlighted(list));
        Assert.Equal(list.PageX(1), list._content!.anchoredPosition.X, 1);
        Assert.Contains(Lines, l => l.line == "页码超限");
    }

    /// <summary>
    /// Taps the middle of the element on the screen and returns whatever object took the tap, which
    /// may be another one lying above it.
    /// </summary>
    private static GameObject? TapThrough(GameObject element)
    {
        InputSystem.Instance.Tap(ObjectPaths.ScreenPoint(element)!.Value);
        Frames(1);
        return InputSystem.Instance.LastTapTarget;
    }
}
