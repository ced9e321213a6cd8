/*
 * Exercises AtomicFile against real files in a temporary folder: whole replacement, competing
 * writers, missing files and folders, and setting a bad file aside. Listing the folder after a
 * write proves that no temp file stays behind. The missing-file tests also watch for exceptions
 * that are thrown and caught inside, since a null result alone would not reveal them.
 */
using SandSort.TestKit;
using System.Text.RegularExpressions;

namespace SandSort.Engine.Tests.Storage;

public sealed class AtomicFileTests : TempDataFolderTest
{
    [Fact]
    public void Write_replaces_the_whole_file_and_leaves_no_temp_file()
    {
        var path = InFolder("data.json");
        // Far longer than the seven characters written next, so writing over it in place without
        // cutting the rest would leave a tail of x.
        File.WriteAllText(path, new string('x', 10_000));

        AtomicFile.Write(path, "{\"a\":1}");

        Assert.Equal("{\"a\":1}", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Folder));
    }

    [Fact]
    public async Task Writers_of_one_file_at_once_all_succeed_and_one_whole_version_stands()
    {
        var path = InFolder("shared.bin");
        // Each version repeats one byte value, so a file mixed from two writers would match none
        // of them.
        var versions = Enumerable.Range(0, 8).Select(v => Enumerable.Repeat((byte)v, 200_000).ToArray()).ToArray();
        using var start = new Barrier(versions.Length);

        var writers = versions.Select(bytes => Task.Run(() =>
        {
            start.SignalAndWait();
            for (int round = 0; round < 5; round++) AtomicFile.Write(path, bytes);
        })).ToArray();
        // Rethrows a failure from any writer, which is how the test proves that all of them
        // succeeded.
        await Task.WhenAll(writers);

        var stood = File.ReadAllBytes(path);
        Assert.Contains(versions, v => v.AsSpan().SequenceEqual(stood));
        Assert.Equal(new[] { path }, Directory.GetFiles(Folder));
    }

    [Fact]
    public void Write_creates_a_missing_folder()
    {
        var path = InFolder(Path.Combine("sub", "data.bin"));

        AtomicFile.Write(path, new byte[] { 1, 2, 3 });

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("absent.json")]
    [InlineData("no-such-dir/absent.json")]
    public void TryRead_of_a_missing_file_is_null_without_throwing(string name)
    {
        // Starts non-null so that the null check proves TryRead gave the value.
        string? text = "";
        var thrown = FirstChanceExceptions.During(() => text = AtomicFile.TryRead(InFolder(name)));

        Assert.Null(text);
        Assert.Empty(thrown);
    }

    [Fact]
    public void TryRead_of_a_folder_in_the_files_place_still_fails()
    {
        // The path exists but is no file, and that must not pass for a missing one.
        Directory.CreateDirectory(InFolder("save.json"));

        Assert.ThrowsAny<Exception>(() => AtomicFile.TryRead(InFolder("save.json")));
    }

    [Fact]
    public void The_stores_find_their_files_missing_on_a_first_launch_without_throwing()
    {
        var thrown = FirstChanceExceptions.During(() =>
        {
            Assert.Equal(1, SaveStore.Load("DiamondAmount", 1));
            Assert.Equal(5, SettingsStore.GetInt("Volume", 5));
        });

        Assert.Empty(thrown);
    }

    [Fact]
    public void KeepAside_moves_the_file_to_a_unique_stamped_name_and_logs_one_error()
    {
        var path = InFolder("save.json");
        File.WriteAllText(path, "first");
        var first = AtomicFile.KeepAside(path, "broken header");
        File.WriteAllText(path, "second");
        var second = AtomicFile.KeepAside(path, "broken again");

        Assert.False(File.Exists(path));
        // The optional last number leaves room for two files whose stamps are the same.
        Assert.Matches(new Regex(@"save\.json\.corrupt-\d{8}-\d{6}(-\d+)?$"), first!);
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
        Assert.Equal(2, Errors.Count);
        Assert.Contains("save.json", Errors[0]);
        Assert.Contains("broken header", Errors[0]);
    }
}
