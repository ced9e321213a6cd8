using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Baking;

namespace SandSort.App.Bake;

/// <summary>
/// Turns the caches a bake filled into a baked folder: the art cache's files of this build under "art", the sound
/// cache's clips under "sound", the list last; then puts it in place of the previous one.
/// </summary>
internal static class BakedFolderWriter
{
    private const string SpriteFiles = "*.spx";
    private const string CharacterFiles = "*.rig";
    private const string SoundFiles = "*.sclip";

    /// <summary>Builds the folder at <paramref name="staging"/> from the caches; returns its list.</summary>
    public static BakedManifest Stage(string artCache, string soundCache, string staging)
    {
        var art = Path.Combine(artCache, SpriteCache.BuildKey());
        CopyAll(art, SpriteFiles, Path.Combine(staging, BakedFiles.ArtFolder));
        CopyAll(art, CharacterFiles, Path.Combine(staging, BakedFiles.ArtFolder));
        CopyAll(soundCache, SoundFiles, Path.Combine(staging, BakedFiles.SoundFolder));
        var manifest = BakedManifest.Of(staging, BakedBuild.Key);
        manifest.WriteTo(staging);
        return manifest;
    }

    /// <summary>Replaces <paramref name="target"/> by the staged folder (the old one goes first, so a reader sees one or the other, or none).</summary>
    public static void Replace(string staging, string target)
    {
        if (Directory.Exists(target)) Directory.Delete(target, recursive: true);
        Directory.Move(staging, target);
    }

    /// <summary>Whether the folder holds a whole bake of this build: its list names this build and every listed file is there as baked.</summary>
    public static bool IsCurrent(string target) =>
        BakedManifest.TryRead(target, out _) is { } manifest && manifest.Build == BakedBuild.Key && manifest.IsWholeIn(target);

    /// <summary>Copies the clips of an earlier bake into the sound cache, which checks each before using it, so unchanged sounds are not made again.</summary>
    public static void SeedSounds(string previous, string soundCache)
    {
        var clips = Path.Combine(previous, BakedFiles.SoundFolder);
        if (Directory.Exists(clips)) CopyAll(clips, SoundFiles, soundCache);
    }

    /// <summary>Copies the art (of this build) and sounds that other caches hold into the bake's caches.</summary>
    public static void Seed((string art, string sound) from, string artCache, string soundCache)
    {
        var build = SpriteCache.BuildKey();
        foreach (var pattern in new[] { SpriteFiles, CharacterFiles })
            CopyAll(Path.Combine(from.art, build), pattern, Path.Combine(artCache, build));
        CopyAll(from.sound, SoundFiles, soundCache);
    }

    private static void CopyAll(string from, string pattern, string to)
    {
        if (!Directory.Exists(from)) return;
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, pattern))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }
}
