/*
 * Copies a remote number into a static field when the component wakes, and hands the game a
 * delegate that reads this field.
 */
using SandSort.Engine;
using SandSort.Game.Common;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>The remote limit of extra tubes, read when the component is created.</summary>
public sealed class CustomRemoteConfig : Component
{
    public const string AddTubeAmountKey = "remote_add_tube_amount";
    public const int DefaultMaxAddStackNum = 2;

    public static int maxAddStackNum = DefaultMaxAddStackNum;

    /// <summary>
    /// The static field outlives the component, so a reset must put 2 back.
    /// </summary>
    static CustomRemoteConfig() => StaticStateReset.Register(() => maxAddStackNum = DefaultMaxAddStackNum);

    protected override void Awake()
    {
        maxAddStackNum = GetRemoteConfigInt(AddTubeAmountKey, DefaultMaxAddStackNum);
        // The field is read on each call, so a later change or reset shows without reconnecting.
        GameServices.MaxAddStackNum = () => maxAddStackNum;
    }

    public static int GetRemoteConfigInt(string key, int defaultValue) =>
        PellioRemote.ReadInt(key, defaultValue, "Custom GetRemoteConfigInt result = {0}, defaultValue  = {1}");
}
