/*
 * Covers the player data kept in SettingsStore: the coin balance, the sound settings and the coins
 * that fly to the counter. Tests write a balance straight into the store, act through UserManager
 * or FlyCoinController, and read the result back. The constructor replaces the coinChanged
 * callback with one that collects values in _changes, so a test can also see whether a change was
 * announced and with which balance.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Services.Server.Account;
using SandSort.Game.Services.Server.Utils;
using SandSort.Game.Tests.Services.Sdk;

namespace SandSort.Game.Tests.Services.Server;

public sealed class UserDataTests : SdkTestBase
{
    private readonly List<int> _changes = new();

    public UserDataTests() => UserManager.coinChanged = _changes.Add;

    /// <summary>
    /// Spending is all or nothing: 9 coins cannot pay 10 and stay 9. An amount of zero or less
    /// succeeds without changing anything, so -3 does not add coins.
    /// </summary>
    [Theory]
    [InlineData(9, 10, false, 9)]
    [InlineData(10, 10, true, 0)]
    [InlineData(10, 0, true, 10)]
    [InlineData(10, -3, true, 10)]
    [InlineData(0, 1, false, 0)]
    public void Consuming_coins_never_takes_the_balance_below_zero(int balance, int coins, bool taken, int left)
    {
        SettingsStore.SetInt(PreferenceKey.CoinAmount, balance);

        Assert.Equal(taken, UserManager.ConsumeCoin(coins));

        Assert.Equal(left, UserManager.GetCoin());
        // The callback gets the new balance, not the amount, and stays silent when nothing was
        // taken.
        Assert.Equal(taken && coins > 0 ? [left] : [], _changes);
    }

    /// <summary>
    /// The sum stops at int.MaxValue instead of wrapping round, and a negative balance counts as
    /// zero, so -7 plus 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(3, 0, 3)]
    [InlineData(3, -5, 3)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(-7, 2, 2)]
    public void Adding_coins_counts_only_positive_amounts_and_never_overflows(int balance, int coins, int expected)
    {
        SettingsStore.SetInt(PreferenceKey.CoinAmount, balance);

        UserManager.AddCoin(coins);

        Assert.Equal(expected, UserManager.GetCoin());
        Assert.Equal(coins > 0 ? [expected] : [], _changes);
    }

    [Fact]
    public void The_default_coin_notification_logs_the_balance()
    {
        UserManager.coinChanged = null!;
        // The reset brings back the default callback, which replaces the null set above.
        Runtime.Reset();

        UserManager.AddCoin(4);

        Assert.True(Logged("Coin Balance Change : 4"));
        Assert.True(Logged("AddCoin 4"));
    }

    [Fact]
    public void Negative_setting_values_leave_their_setting_as_it_was()
    {
        UserManager.ChangeGameSettings(1, 1, 0);

        // The arguments are music, sound and vibration: -1 keeps music on, while 0 and 1 are
        // stored for the others.
        UserManager.ChangeGameSettings(-1, 0, 1);

        // The argument of the Is...On methods is a default for a missing key; here values are
        // stored, so IsMusicOn(0) is still true.
        Assert.Equal((true, false, true), (UserManager.IsMusicOn(0), UserManager.IsSoundOn(1), UserManager.IsVibrationOn(0)));
        SettingsStore.DeleteKey(PreferenceKey.GameMusic);
        Assert.Equal((true, false), (UserManager.IsMusicOn(1), UserManager.IsMusicOn(0)));
    }

    /// <summary>
    /// Each coin carries the whole-number share and the last one takes the rest: 10 over 3 gives 3,
    /// 3 and 4. With fewer coins than flights, 2 over 5, just two fly with 1 each.
    /// </summary>
    [Theory]
    [InlineData(10, 3, new[] { 3, 3, 4 })]
    [InlineData(2, 5, new[] { 1, 1 })]
    [InlineData(7, 1, new[] { 7 })]
    public void Flying_coins_credit_their_shares_as_they_land_and_the_counter_settles_back(int addCoins, int flyCount, int[] shares)
    {
        var fly = new Template("FlyCoin", go => go.AddComponent<FlyCoinController>()).Instantiate<FlyCoinController>();
        var counter = new GameObject("Counter");
        counter.transform.position = new Vector3(300, 500, 0);
        Assert.False(fly.gameObject.activeSelf);

        fly.FlyCoin(Vector3.Zero, counter.transform, addCoins, flyCount);
        Runtime.Tick(0.3f);
        // After 0.3 seconds no coin has landed, so nothing may be credited yet.
        Assert.Equal(0, UserManager.GetCoin());
        for (var i = 0; i < 120; i++) Runtime.Tick(1f / 60f);

        Assert.Equal(addCoins, UserManager.GetCoin());
        Assert.Equal(shares.Select((share, i) => $"FlyCoin {i} Add {share}"), Lines.Select(l => l.line).Where(l => l.StartsWith("FlyCoin ", StringComparison.Ordinal)));
        Assert.Equal(Vector3.One, counter.transform.localScale);
        Assert.Equal(shares.Length, fly.transform.childCount);

        fly.FlyCoin(Vector3.Zero, counter.transform, addCoins, flyCount);
        // The second flight must reuse the coin objects of the first, so the child count does not
        // grow.
        Assert.Equal(shares.Length, fly.transform.childCount);
    }
}
