using SandSort.Game.Audio;
using SandSort.Game.Audio.Music;

namespace SandSort.Game.Tests.Audio;

/// <summary>
/// A short piece (two bars of a real style, so rendering is quick), rendered once into a sound cache folder of its own,
/// so that tests which start from a stored piece copy its file instead of rendering it again.
/// </summary>
public sealed class ShortPieceFixture : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sandsort-short-piece-").FullName;

    public ShortPieceFixture()
    {
        MusicSource.Prepare(Piece, _folder);
        StoredFile = ClipCache.PathOf(_folder, Piece.Name);
        Samples = LoopRenderer.Render(Piece, SoundKit.SampleRate);
    }

    public static MusicStyle Piece { get; } = MusicPieces.All[0] with { Name = "ShortLoop", Bars = 2 };

    /// <summary>The piece as rendered, before it is stored at sixteen bits.</summary>
    public float[] Samples { get; }

    /// <summary>The piece's file in the sound cache, as the first run stored it.</summary>
    public string StoredFile { get; }

    /// <summary>Puts the stored file into <paramref name="cache"/>, as a first run there would have left it.</summary>
    public void StoreIn(string cache)
    {
        Directory.CreateDirectory(cache);
        File.Copy(StoredFile, ClipCache.PathOf(cache, Piece.Name));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // The system cleans the temp folder later.
        }
    }
}
