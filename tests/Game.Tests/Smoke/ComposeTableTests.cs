using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

/// <summary>The compose table the window's input method is pointed at before it opens.</summary>
public sealed class ComposeTableTests
{
    // the variable's value before (null: unset) -> the table set (null: left alone)
    [Theory]
    [InlineData(null, ComposeTable.Empty)]
    [InlineData("/home/player/.XCompose", null)] // the user's choice stands
    [InlineData("", null)]
    public void An_empty_table_is_set_only_when_the_user_has_not_chosen_one(string? current, string? expected)
    {
        var (set, note) = ComposeTable.Decide(current);
        Assert.Equal(expected, set);
        Assert.Contains(ComposeTable.Variable, note);
    }

    [Fact]
    public void After_applying_the_x_library_sees_a_table_through_the_c_library()
    {
        if (!OperatingSystem.IsLinux()) return;
        ComposeTable.Apply();
        ComposeTable.Apply(); // once per process: a second call changes nothing
        Assert.NotNull(NativeEnvironment.Get(ComposeTable.Variable));
    }
}
