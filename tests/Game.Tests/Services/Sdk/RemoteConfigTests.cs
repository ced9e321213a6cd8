/*
 * Checks how values set on the recording host reach the game as numbers and switches, and what
 * stands in when they are unset or malformed. The tests put text into the host with SetRemote,
 * then call the reader, toggle an advert or create the component that reads the value. They judge
 * the result by the returned number, the log lines and the posts the host recorded.
 */
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class RemoteConfigTests : SdkTestBase
{
    [Theory]
    [InlineData(null, 60)]
    [InlineData("", 60)]
    [InlineData("45", 45)]
    [InlineData(" 0 ", 0)]
    public void An_unset_remote_value_reads_as_its_default(string? value, int expected)
    {
        // Null leaves the key out of the host altogether, which is a different case from a stored
        // empty text.
        if (value is not null) SetRemote("remote_interstitial_ad_interval", value);

        Assert.Equal(expected, PellioRemote.RemoteInterstitialAdInterval());
        Assert.True(Logged($"GetRemoteConfigInt result = {value}, defaultValue  = 60"));
    }

    /// <summary>
    /// The last case is all digits but exceeds the int range (2147483647), so it counts as
    /// malformed too.
    /// </summary>
    [Theory]
    [InlineData("sixty")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void A_value_that_is_not_a_whole_number_is_logged_and_reads_as_the_default(string value)
    {
        SetRemote("remote_interstitial_ad_interval", value);

        Assert.Equal(60, PellioRemote.RemoteInterstitialAdInterval());
        Assert.Contains(Errors, e => e.Contains("remote_interstitial_ad_interval") && e.Contains(value));
    }

    /// <summary>
    /// The two switches are independent: with "0" and "1" the medium rectangle is held back while
    /// the native advert is still posted. An unset or empty switch counts as on.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData("", "", true, true)]
    [InlineData("0", null, false, true)]
    [InlineData(null, "0", true, false)]
    [InlineData("0", "1", false, true)]
    public void Medium_rectangle_and_native_adverts_follow_their_remote_switches(string? showMrec, string? engineShowMrec, bool mrecSent, bool nativeSent)
    {
        if (showMrec is not null) SetRemote("remote_show_mrec", showMrec);
        if (engineShowMrec is not null) SetRemote("remote_engine_show_mrec", engineShowMrec);
        var system = CreatePellioSystem();

        system.ToggleMrec(true, "native_level_complete");
        system.ToggleNative(true, 0.3f, "native_level_complete");

        Assert.Equal(mrecSent, Host.PostsOf(SdkMethod.ToggleMrec).Count == 1);
        Assert.Equal(nativeSent, Host.PostsOf(SdkMethod.ToggleNativeAd).Count == 1);
    }

    [Theory]
    [InlineData(null, 2)]
    [InlineData("4", 4)]
    public void The_extra_tube_limit_is_read_when_its_component_is_created(string? value, int expected)
    {
        // The value has to be on the host before AddComponent, because the component reads it on
        // creation and keeps it in a static field.
        if (value is not null) SetRemote(CustomRemoteConfig.AddTubeAmountKey, value);

        new GameObject("Config").AddComponent<CustomRemoteConfig>();

        Assert.Equal(expected, CustomRemoteConfig.maxAddStackNum);
        Assert.True(Logged($"Custom GetRemoteConfigInt result = {value}, defaultValue  = 2"));
    }
}
