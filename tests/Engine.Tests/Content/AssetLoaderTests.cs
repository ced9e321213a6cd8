/*
 * Checks the asset loader's timing, sharing and counting of loads. A registered maker is run for a
 * key, the load completes when Runtime.Tick runs a frame, and later loads of that key share the
 * object while the load count is above zero. Failed loads fault their task, log one error and
 * leave no count behind. The tests step frames by hand through NextFrame, so they can look at a
 * load before and after it completes.
 */
using SandSort.Engine.Tests.Storage;

namespace SandSort.Engine.Tests.Content;

public sealed class AssetLoaderTests : TempDataFolderTest
{
    private sealed class Picture(string name)
    {
        public string Name { get; } = name;
    }

    private sealed class Sound;

    private static void NextFrame() => Runtime.Tick(1 / 60f);

    [Fact]
    public async Task A_load_completes_on_the_next_frame_with_one_shared_object()
    {
        var made = 0;
        AssetLoader.Register("RevealArea", () => new Picture("reveal #" + ++made));

        var first = AssetLoader.LoadAsync<Picture>("RevealArea");
        // Asks for the same key as a different but compatible type; both loads must still share
        // one object.
        var second = AssetLoader.LoadAsync<object>("RevealArea");
        Assert.False(first.IsCompleted);

        NextFrame();

        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal("reveal #1", (await first).Name);
        Assert.Same(await first, await second);
        // The count follows loads, not objects: the maker ran once, as the name "#1" shows, yet
        // two releases are now needed.
        Assert.Equal(2, AssetLoader.LoadCount("RevealArea"));
    }

    [Fact]
    public async Task A_load_started_while_a_frame_runs_completes_on_the_following_frame()
    {
        AssetLoader.Register("icon", () => new Picture("icon"));
        Task<Picture>? started = null;
        // Running the continuation synchronously starts the icon load inside the tick that
        // completes the initialization. On another thread it could start later, and started might
        // still be null at the check below.
        var ready = AssetLoader.InitializeAsync().ContinueWith(
            _ => started = AssetLoader.LoadAsync<Picture>("icon"), TaskContinuationOptions.ExecuteSynchronously);
        Assert.False(ready.IsCompleted);

        NextFrame();
        Assert.True(ready.IsCompletedSuccessfully);
        Assert.False(started!.IsCompleted);

        NextFrame();
        Assert.True(started.IsCompletedSuccessfully);
        Assert.Equal("icon", (await started).Name);
    }

    [Fact]
    public async Task The_object_is_dropped_when_the_last_load_is_released()
    {
        var made = 0;
        AssetLoader.Register("bg", () => new Picture("bg #" + ++made));
        var a = AssetLoader.LoadAsync<Picture>("bg");
        var b = AssetLoader.LoadAsync<Picture>("bg");
        NextFrame();

        AssetLoader.Release("bg");
        Assert.Equal(1, AssetLoader.LoadCount("bg"));
        AssetLoader.Release("bg");
        // One release more than there were loads: the count must stay at 0 instead of going
        // negative, and no error may be logged.
        AssetLoader.Release("bg");
        Assert.Equal(0, AssetLoader.LoadCount("bg"));

        var again = AssetLoader.LoadAsync<Picture>("bg");
        NextFrame();
        Assert.Same(await a, await b);
        // The count had reached zero, so the maker runs a second time; the earlier tasks still
        // hand out the first object.
        Assert.Equal("bg #2", (await again).Name);
        Assert.Empty(Errors);
    }

    [Fact]
    public async Task A_label_loads_its_assets_in_registration_order()
    {
        AssetLoader.Register("click", () => new Sound(), "Audios");
        // Registered between the labelled ones without a label, so that it would show up in the
        // results if the label were ignored.
        AssetLoader.Register("cover", () => new Picture("cover"));
        AssetLoader.Register("win", () => new Sound(), "Audios", "Fanfare");
        AssetLoader.Register("pour", () => new Sound(), "Audios");

        var sounds = AssetLoader.LoadByLabelAsync<Sound>("Audios");
        NextFrame();

        Assert.True(sounds.IsCompletedSuccessfully);
        Assert.Equal(3, (await sounds).Count);
        Assert.Equal(["click", "win", "pour"], AssetLoader.KeysWithLabel("Audios"));
        Assert.Equal(["click", "win", "pour"], AssetLoader.KeysWithLabel("Audios", typeof(Sound)));
        Assert.Empty(AssetLoader.KeysWithLabel("Audios", typeof(Picture)));
        // Loading by label counts as one load of each asset it covers, so each key has to be
        // released on its own.
        Assert.Equal(1, AssetLoader.LoadCount("win"));
        Assert.Equal(0, AssetLoader.LoadCount("cover"));
    }

    [Fact]
    public async Task A_missing_key_faults_the_load_naming_the_key()
    {
        var load = AssetLoader.LoadAsync<Picture>("BelviaDialogNowhere");
        NextFrame();

        Assert.True(load.IsFaulted);
        var error = await Assert.ThrowsAsync<KeyNotFoundException>(() => load);
        Assert.Contains("BelviaDialogNowhere", error.Message);
        Assert.Contains("BelviaDialogNowhere", Assert.Single(Errors));
        Assert.False(AssetLoader.Exists("BelviaDialogNowhere"));
    }

    [Fact]
    public async Task A_wrong_type_faults_the_load_and_holds_nothing()
    {
        AssetLoader.Register("click", () => new Sound(), "Audios");
        AssetLoader.Register("cover", () => new Picture("cover"), "Audios");

        var single = AssetLoader.LoadAsync<Picture>("click");
        // The click asset fits the requested type but the cover does not; one misfit faults the
        // whole label load, and the count of click must return to 0 as well.
        var byLabel = AssetLoader.LoadByLabelAsync<Sound>("Audios");
        NextFrame();

        Assert.True(single.IsFaulted && byLabel.IsFaulted);
        await Assert.ThrowsAsync<InvalidCastException>(() => single);
        await Assert.ThrowsAsync<InvalidCastException>(() => byLabel);
        // One entry for the single load and one for the label load.
        Assert.Equal(2, Errors.Count);
        Assert.Equal(0, AssetLoader.LoadCount("click"));
        Assert.Equal(0, AssetLoader.LoadCount("cover"));
    }

    [Fact]
    public void A_reset_engine_cancels_waiting_loads_and_forgets_registrations()
    {
        AssetLoader.Register("bg", () => new Picture("bg"));
        var waiting = AssetLoader.LoadAsync<Picture>("bg");

        // The load is still waiting because no frame has run; the reset must end its task as
        // cancelled, or whoever awaits it would wait forever.
        Runtime.Reset();

        Assert.True(waiting.IsCanceled);
        Assert.False(AssetLoader.Exists("bg"));
    }
}
