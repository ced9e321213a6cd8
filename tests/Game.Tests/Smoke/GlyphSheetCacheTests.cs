/*
 * Exercises two on-disk stores against real files: GlyphSheetCache, which keeps rasterised glyph
 * sheets, and FontPathMemo, which keeps a pair of font paths. The tests write through a store,
 * then alter the kept file or the font file it refers to, and read again, expecting equal content
 * or null. Both stores are pointed at the same directory below Folder, which comes from the base
 * class together with Lines, the log the message checks look through.
 */
using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

/// <summary>Finished glyph sheets kept between starts read back as made; damaged or stale files are made again.</summary>
public class GlyphSheetCacheTests : GameTest
{
    public const string Font = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"; // installed by the CI script

    private string Cache => Path.Combine(Folder, "font-cache");

    /// <summary>A sheet as it is made ahead: one for a texture of its own carries its mip chain.</summary>
    private static GlyphSheet Made(string font, int size)
    {
        var sheet = GlyphSheet.Rasterise(font, size)!;
        if (!FontLibrary.FitsSharedPage(sheet)) sheet.PrepareMips();
        return sheet;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_kept_sheet_reads_back_as_it_was_made(int bucket)
    {
        // The bucket is an index into FontLibrary.Sizes. Write takes only the bucket and Read
        // takes size and bucket, so the two must belong together.
        var size = FontLibrary.Sizes[bucket];
        var made = Made(Font, size);
        var cache = new GlyphSheetCache(Cache);
        cache.Write(Font, bucket, made);

        // A second instance over the same folder has to get the sheet from disk, not from anything
        // the writer still holds.
        var read = new GlyphSheetCache(Cache).Read(Font, size, bucket)!;

        Assert.Equal((made.Width, made.Height, made.Size, made.Count), (read.Width, read.Height, read.Size, read.Count));
        for (var i = 0; i < made.Count; i++)
            Assert.Equal((made.MetricsOf(i), made.RectOf(i)), (read.MetricsOf(i), read.RectOf(i)));
        Assert.Equal(made.Coverage, read.Coverage);
        // Only a sheet too big for a shared page went through PrepareMips, so Mips may be null;
        // the null-conditional access then demands null on both sides.
        Assert.Equal(made.Mips?.Texels, read.Mips?.Texels);
        Assert.Equal(made.Mips?.Levels, read.Mips?.Levels);
        Assert.Equal(made.Atlas.Pixels, read.Atlas.Pixels);
    }

    /// <summary>
    /// Each action gets the path of the kept file and spoils it in place. The XOR flips a single
    /// bit, so the byte differs whatever it was while the file length stays the same; the other
    /// cases change the whole length or content.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "a texel changed", path => { var b = File.ReadAllBytes(path); b[^30] ^= 0x40; File.WriteAllBytes(path, b); } },
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^7]) },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "another file's bytes", path => File.WriteAllBytes(path, new byte[5000]) },
        { "a glyph table changed", path => { var b = File.ReadAllBytes(path); b[200] ^= 0x01; File.WriteAllBytes(path, b); } },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_sheet_is_not_read_and_is_told_once(string damage, Action<string> spoil)
    {
        var cache = new GlyphSheetCache(Cache);
        cache.Write(Font, 0, Made(Font, 32));
        spoil(cache.PathOf(Font, 32));

        Assert.True(cache.Read(Font, 32, 0) is null, $"a sheet {damage} was read");
        // The second read goes through the same instance: it must give null again without adding
        // another warning, as Assert.Single fails on two matches as well as on none.
        Assert.Null(cache.Read(Font, 32, 0));
        Assert.Single(Lines, l => l.level == LogLevel.Warning && l.line.Contains("damaged"));
    }

    [Fact]
    public void A_sheet_of_a_font_file_changed_since_is_stale_and_made_again()
    {
        var font = Path.Combine(Folder, "Face.ttf");
        File.Copy(Font, font);
        var cache = new GlyphSheetCache(Cache);
        cache.Write(font, 0, Made(font, 32));
        // Only the write time moves, by one minute; the font's bytes stay equal, and that alone
        // must make the sheet stale. The font is a copy so that the installed one is left
        // untouched.
        File.SetLastWriteTimeUtc(font, File.GetLastWriteTimeUtc(font).AddMinutes(1));

        Assert.Null(cache.Read(font, 32, 0));
        Assert.Contains(Lines, l => l.level == LogLevel.Info && l.line.Contains("another font file"));
    }

    [Fact]
    public void A_baked_sheet_is_read_first_and_one_of_another_font_file_is_passed_over()
    {
        var font = Path.Combine(Folder, "Face.ttf");
        File.Copy(Font, font);
        var baked = Path.Combine(Folder, "baked-fonts");
        // The baked folder is filled by an ordinary cache write, so baked and kept sheets share
        // one file format.
        Assert.True(new GlyphSheetCache(baked).Write(font, 0, Made(font, 32)));
        var cache = new GlyphSheetCache(Cache, baked);

        Assert.NotNull(cache.Read(font, 32, 0));
        Assert.False(Directory.Exists(Cache)); // read, not made and kept again

        File.SetLastWriteTimeUtc(font, File.GetLastWriteTimeUtc(font).AddMinutes(1));
        Assert.Null(new GlyphSheetCache(Cache, baked).Read(font, 32, 0));
        Assert.Contains(Lines, l => l.level == LogLevel.Info && l.line.Contains("it is not used"));
    }

    /// <summary>
    /// The actions get the copied font's path and the memo's path. The first two alter the font,
    /// the last two leave the memo incomplete.
    /// </summary>
    public static TheoryData<string, Action<string, string>> PathChanges => new()
    {
        { "the font file removed", (font, _) => File.Delete(font) },
        { "the font file changed", (font, _) => File.SetLastWriteTimeUtc(font, File.GetLastWriteTimeUtc(font).AddSeconds(5)) },
        { "a line without the file's length and time", (font, memo) => File.WriteAllText(memo, $"{font}\n{Font}\n") },
        { "one line only", (font, memo) => File.WriteAllText(memo, File.ReadAllLines(memo)[0]) },
    };

    [Theory]
    [MemberData(nameof(PathChanges))]
    public void Kept_font_paths_are_used_only_while_both_still_name_the_same_font_files(string change, Action<string, string> act)
    {
        var memo = new FontPathMemo(Cache);
        var copy = Path.Combine(Folder, "Regular.ttf");
        File.Copy(Font, copy);
        memo.Write([copy, Font]);
        // Proves the memo is usable before the change, so a null afterwards can only come from the
        // change.
        Assert.Equal(new string?[] { copy, Font }, memo.Read());

        act(copy, memo.PathOfFile);

        Assert.True(memo.Read() is null, $"kept paths used after {change}");
    }

    [Fact]
    public void Kept_font_paths_are_forgotten_when_one_of_them_gives_no_glyphs()
    {
        var memo = new FontPathMemo(Cache);
        var notAFont = Path.Combine(Folder, "Broken.ttf");
        File.WriteAllText(notAFont, "not a font");
        memo.Write([notAFont, Font]);

        // A path the memo does not hold leaves it alone; naming either one of its pair, as below,
        // deletes the whole file.
        memo.Forget(Font + ".other");
        Assert.NotNull(memo.Read());
        memo.Forget(notAFont);
        Assert.False(File.Exists(memo.PathOfFile));
    }

    [Fact]
    public void Paths_not_both_found_are_not_kept()
    {
        var memo = new FontPathMemo(Cache);
        memo.Write([null, null]);

        Assert.False(File.Exists(memo.PathOfFile));
    }
}
