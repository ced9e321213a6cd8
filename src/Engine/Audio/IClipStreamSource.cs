namespace SandSort.Engine;

/// <summary>Where a streamed clip's samples are kept: it opens readers over them and tells what it holds in memory.</summary>
public interface IClipStreamSource
{
    IClipStream Open();

    /// <summary>Bytes of samples this source keeps in memory (none when it reads them from a file).</summary>
    long ResidentBytes { get; }
}
