/*
 * Checks the account row of the user interface against a development server. CreateRow builds the
 * row under a canvas, Tap starts the button's work on the loop, and the tests tick frames until
 * row.Busy has completed and the label has settled. The label, the button and UserManager's state
 * are then compared, for a signed-in player, a failed sign-in and a game without a server.
 */
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Services.Server.Account;

namespace SandSort.Game.Tests.Services.Server;

public sealed class AccountRowTests(DevServerFixture fixture) : ServerTestBase(fixture)
{
    private static AccountRow CreateRow()
    {
        // Build returns the row inside the template's callback, so it is carried out through this
        // captured variable.
        AccountRow? row = null;
        new Template("Canvas", canvas =>
        {
            canvas.AddComponent<Canvas>();
            row = AccountRow.Build(canvas.rectTransform!, 760, 0, Palette.Grey);
        }) { IsUi = true }.Instantiate();
        return row!;
    }

    /// <summary>Taps the row's button as the loop does, so that the tap's work resumes (and the row refreshes) on the loop.</summary>
    private static void Tap(AccountRow row) => OnLoop(row.OnButtonClick);

    /// <summary>The row refreshes in the frame after the tap's work has ended: wait for that refresh.</summary>
    private static async Task SettledAfterTap(AccountRow row)
    {
        // Gives up after 400 rounds, about two seconds of waiting, without failing; a row that is
        // stuck is caught by the caller's next assertion.
        for (int i = 0; i < 400 && row.label!.text == "Connecting..."; i++)
        {
            Runtime.Tick(1f / 60f);
            await Task.Delay(5);
        }
        Runtime.Tick(1f / 60f);
    }

    [Fact]
    public async Task The_row_shows_the_player_and_its_button_logs_out_and_signs_in_again()
    {
        var me = (await UserManager.DeviceLoginInfo())!;
        var row = CreateRow();
        Assert.Equal(($"Player {me.uid}", "Log out"), (row.label!.text, row.buttonLabel!.text));

        Tap(row);
        // Checked before another frame runs: the label has to change at the tap itself, not when
        // the server answers.
        Assert.Equal("Connecting...", row.label.text);
        await TickUntil(row.Busy!);
        await SettledAfterTap(row);

        Assert.False(UserManager.IsSignedIn);
        Assert.Equal(("Not signed in", "Sign in", true), (row.label.text, row.buttonLabel.text, row.button!.activeSelf));

        Tap(row);
        await TickUntil(row.Busy!);
        await SettledAfterTap(row);

        Assert.True(UserManager.IsSignedIn);
        // Logging out also drops the device id, so signing in again creates another player with a
        // different uid.
        Assert.NotEqual($"Player {me.uid}", row.label.text);
        Assert.StartsWith("Player ", row.label.text);
    }

    [Fact]
    public async Task A_failed_sign_in_tells_the_player_and_keeps_the_row_signed_out()
    {
        Fail("tokens/device", "status", 503);
        // No login came before, so the row starts signed out and the tap is a sign-in, which meets
        // the 503.
        var row = CreateRow();

        Tap(row);
        await TickUntil(row.Busy!);
        await SettledAfterTap(row);

        Assert.Equal("Not signed in", row.label!.text);
        Assert.Single(Errors);
    }

    [Fact]
    public void Without_a_server_the_row_says_the_game_plays_offline_and_offers_no_button()
    {
        // The server address is removed before the row is built, because the row is checked
        // straight after building, without a further frame.
        Redeploy("");

        var row = CreateRow();

        Assert.Equal(("Playing offline", false), (row.label!.text, row.button!.activeSelf));
    }
}
