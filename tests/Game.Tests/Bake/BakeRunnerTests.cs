/*
 * Runs the real bake once for the class and checks that a game started on it finds what it needs.
 * BakeFixture bakes into a temp folder, starting from the test caches, and copies new files back
 * to them. The tests read that shared bake directly or work on a copy from CopyTo, whose files are
 * mostly links, so a file must be copied or unlinked before it is changed. The rest check when a
 * folder counts as this build's bake and how a failed run is reported.
 */
using SandSort.App.Bake;
using SandSort.Engine;
using SandSort.Engine.Desktop;
using SandSort.Game.Art;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Audio;
using SandSort.Game.Baking;
using SandSort.Game.SceneBuilders;

namespace SandSort.Game.Tests.Bake;

/// <summary>One bake of this build for the tests of a class, seeded with the test caches (and adding to them, so later runs make less).</summary>
public sealed class BakeFixture : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("sandsort-bake-").FullName;

    public BakeFixture()
    {
        // Reset on both sides of the bake, as it runs in the same process as the tests.
        Runtime.Reset();
        var art = TestCaches.Art ?? throw new InvalidOperationException("no art cache in these tests");
        var output = new StringWriter();
        Code = BakeRunner.Run(Folder, output, (art, TestCaches.Sound));
        Output = output.ToString();
        // Pictures go into a subfolder named by the build key, sounds straight into the sound
        // cache.
        Keep(Path.Combine(Folder, BakedFiles.ArtFolder), Path.Combine(art, SpriteCache.BuildKey()));
        Keep(Path.Combine(Folder, BakedFiles.SoundFolder), TestCaches.Sound);
        Runtime.Reset();
    }

    public string Folder => Path.Combine(_root, "baked");
    public int Code { get; }
    public string Output { get; }

    /// <summary>
    /// A copy of the bake, to spoil or bake again: its list and <paramref name="copied"/> (relative paths) are copied,
    /// the other files linked to the fixture's.
    /// </summary>
    public string CopyTo(string folder, params string[] copied)
    {
        foreach (var file in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories))
        {
            // Relative paths use forward slashes on all systems here, so that they match the
            // manifest's name and the paths callers pass in.
            var relative = Path.GetRelativePath(Folder, file).Replace(Path.DirectorySeparatorChar, '/');
            var to = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // The manifest is copied because spoiling or baking again may rewrite it, and a write
            // through a link would change the fixture's own.
            if (relative == BakedManifest.FileName || copied.Contains(relative)) File.Copy(file, to);
            else File.CreateSymbolicLink(to, file);
        }
        return folder;
    }

    /// <summary>Adds the bake's files the test cache lacks, each whole or not at all (other test processes read it).</summary>
    private static void Keep(string from, string cache)
    {
        // A bake may lack one of the folders; there is nothing to keep then.
        if (!Directory.Exists(from)) return;
        Directory.CreateDirectory(cache);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            var to = Path.Combine(cache, Path.GetFileName(file));
            if (File.Exists(to)) continue;
            // The copy is made under a unique name in the same folder and then renamed, so a
            // reader never sees a half-written file under the final name. If another process gets
            // there first, the move throws and its file stays.
            var temp = to + "." + Guid.NewGuid().ToString("N") + ".copy";
            try
            {
                File.Copy(file, temp);
                File.Move(temp, to, overwrite: false);
            }
            catch (IOException)
            {
                // Another test process kept it first.
            }
            finally
            {
                // After a successful move the temporary name is gone, and deleting a missing file
                // does nothing; after a failure this clears the leftover.
                File.Delete(temp);
            }
        }
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}

/// <summary>The bake keeps what a first launch makes, so a first launch on it makes nothing; it bakes once per build.</summary>
public sealed class BakeRunnerTests(BakeFixture bake) : GameTest(shippedContent: true), IClassFixture<BakeFixture>
{
    [Fact]
    public void A_first_launch_and_its_first_level_on_the_bake_read_every_picture_and_sound_they_need_and_make_none()
    {
        Assert.Equal(0, bake.Code);
        var manifest = BakedManifest.TryRead(bake.Folder, out _)!;
        var files = manifest.Files.Keys.ToHashSet();
        Assert.Equal(BakedBuild.Key, manifest.Build);
        Assert.All(HomeSceneBuilder.Sprites.Concat(StartupPrefetch.LoadingSprites), name => Assert.Contains(SpriteCache.BakedPathOf(name), files));
        // Part names hold a slash, written as %2F, so the files lie flat in the art folder and are
        // matched by prefix.
        Assert.Contains(files, f => f.StartsWith("art/Role0%2F", StringComparison.Ordinal) && f.EndsWith(".rig", StringComparison.Ordinal));
        Assert.Contains(files, f => f.StartsWith("art/Portrait%2F", StringComparison.Ordinal));
        Assert.Contains(SpriteCache.BakedPathOf("Skin0/Glass"), files);
        Assert.All(SoundKit.Names, name => Assert.Contains(ClipCache.BakedPathOf(name), files));
        // The working folder beside the target must be gone once the bake has finished.
        Assert.False(Directory.Exists(bake.Folder + ".making"));
        // The glyph sheets of this machine's fonts a real start makes ahead, each read back by the window's cache.
        var fonts = new GlyphSheetCache(Path.Combine(Folder, "font-cache"), Path.Combine(bake.Folder, BakedFiles.FontFolder));
        var faces = FontPrefetch.FindFonts();
        for (var style = 0; style < 2; style++)
            for (var bucket = 0; bucket < FontLibrary.Sizes.Length; bucket++)
                if (FontPrefetch.MadeAhead(style, FontLibrary.Sizes[bucket], largeBoldTitles: true))
                    Assert.True(fonts.Read(faces[style]!, FontLibrary.Sizes[bucket], bucket) is not null, $"no baked sheet of style {style} at {FontLibrary.Sizes[bucket]} px");

        // An empty player folder stands for a first launch: whatever the game makes for itself
        // would turn up here.
        var player = Path.Combine(Folder, "player");
        var baked = new BakedFiles(bake.Folder, BakedBuild.Key);
        ArtKit.Baked = baked;
        SoundKit.Baked = baked;
        ArtKit.CacheFolder = Path.Combine(player, "art-cache");
        SoundKit.CacheFolder = Path.Combine(player, "sound-cache");
        // The stores are reloaded after the data folder has moved, so that they drop what they
        // held and read from the new player's folder.
        DataFolder.Override(player);
        SaveStore.Reload();
        SettingsStore.Reload();
        FirstLaunchPlay.Play();
        FirstLaunchPlay.PlayFirstLevel();

        // The cache folder may never have been created, which counts as empty.
        Assert.Empty(Directory.Exists(ArtKit.CacheFolder) ? Directory.GetFiles(ArtKit.CacheFolder, "*", SearchOption.AllDirectories) : []);
        // A baked file that was refused would be logged with this prefix, even if the game got
        // over it.
        Assert.DoesNotContain(Lines, l => l.line.StartsWith("baked files:"));
    }

    [Fact]
    public void A_bake_of_this_build_is_left_as_it_is()
    {
        // BK is copied instead of linked, so the write time compared below belongs to a file of
        // this bake.
        var target = bake.CopyTo(Path.Combine(Folder, "baked"), SpriteCache.BakedPathOf("BK"));
        var picture = Path.Combine(target, SpriteCache.BakedPathOf("BK"));
        var written = File.GetLastWriteTimeUtc(picture);
        var output = new StringWriter();

        Assert.Equal(0, BakeRunner.Run(target, output));

        Assert.Contains("already holds", output.ToString());
        Assert.Equal(written, File.GetLastWriteTimeUtc(picture));
    }

    [Fact]
    public void Glyph_sheets_made_by_another_build_of_the_window_are_not_taken_for_this_builds()
    {
        var target = bake.CopyTo(Path.Combine(Folder, "baked"));
        var fonts = Path.Combine(target, BakedFiles.FontFolder);
        // Shows that the untouched copy counts as current, so the later refusal must come from the
        // one sheet that is changed.
        Assert.True(GlyphSheetBake.IsCurrent(fonts));

        var face = FontPrefetch.FindFonts()[0]!;
        var sheet = FontPrefetch.Finished(face, FontLibrary.Sizes[0])!;
        var file = new GlyphSheetCache(fonts).PathOf(face, sheet.Size);
        // Writing through the link would change the sheet the other tests share, so the link has
        // to go first.
        File.Delete(file); // a link to the fixture's sheet
        // The sheet is whole and sits at the expected path; only the key inside it differs, so a
        // check that the file exists would not be enough.
        File.WriteAllBytes(file, GlyphSheetFile.Encode(sheet, GlyphSheetCache.KeyOf(face, sheet.Size, 0) + "-another build")!);

        Assert.False(GlyphSheetBake.IsCurrent(fonts));
    }

    [Theory]
    [MemberData(nameof(BakedTestFolder.Damages), MemberType = typeof(BakedTestFolder))]
    public void A_bake_that_is_damaged_or_of_another_build_is_not_taken_for_this_builds(string damage)
    {
        var target = Path.Combine(Folder, "baked");
        // The contents are plain text and not real pictures or sounds: the check goes by the list
        // of files and does not decode them.
        BakedTestFolder.Make(target, new Dictionary<string, byte[]>
        {
            ["art/A.spx"] = BakedTestFolder.Utf8("a picture, as far as the list can tell"),
            ["sound/B.sclip"] = BakedTestFolder.Utf8("a sound, as far as the list can tell"),
        });
        // The bake must count as current before it is spoilt, or the refusal below would prove
        // nothing.
        Assert.True(BakedFolderWriter.IsCurrent(target));

        BakedTestFolder.Spoil(target, "art/A.spx", damage);

        Assert.False(BakedFolderWriter.IsCurrent(target), $"a bake with {damage} counts as this build's");
    }

    [Fact]
    public void A_target_that_cannot_be_a_folder_fails_with_a_clear_line_and_exit_code_1()
    {
        var file = Path.Combine(Folder, "a-file");
        File.WriteAllText(file, "not a folder");
        var errors = new StringWriter();
        var stderr = Console.Error;
        // Console.Error is shared by the whole process, so the finally block puts the old writer
        // back even when the assertion fails.
        Console.SetError(errors);
        try
        {
            // The target lies beneath a plain file, so its folder cannot be created. The run must
            // return 1 instead of throwing.
            Assert.Equal(1, BakeRunner.Run(Path.Combine(file, "baked"), TextWriter.Null));
        }
        finally
        {
            Console.SetError(stderr);
        }
        Assert.Contains("the bake into", errors.ToString());
    }
}
