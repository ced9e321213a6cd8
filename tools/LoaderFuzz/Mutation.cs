namespace SandSort.LoaderFuzz;

/// <summary>The ways an input is spoiled; the last three change the file system rather than the bytes.</summary>
public enum Mutation
{
    ByteFlip,
    Truncation,
    Insertion,
    DuplicatedKey,
    TypeSwap,
    DeepNesting,
    HugeValue,
    EmptyFile,
    DirectoryInPlace,
    ReadOnlyFile,
}

/// <summary>One spoiled input: its bytes (ignored for a directory) and how it is put in place.</summary>
public sealed record FuzzInput(Mutation Mutation, byte[] Bytes)
{
    public bool IsDirectory => Mutation == Mutation.DirectoryInPlace;
    public bool IsReadOnly => Mutation == Mutation.ReadOnlyFile;
}
