namespace SandSort.Engine.Desktop;

/// <summary>
/// What the window's textures hold, in bytes: the shared atlas pages (on the GPU, which is process memory
/// under software GL, and the CPU copy of their mip chains; how much of their largest level pictures take) and the pictures with textures of their own
/// (how many of them have mipmaps, and which pictures they hold as 'NAME WxH', 'mips' added when mipmapped), and textures that others keep but count here (large fonts' glyphs).
/// </summary>
public readonly record struct TextureMemory(int AtlasPages, long AtlasGpuBytes, long AtlasCpuBytes, long AtlasUsedBytes, int OwnTextures, long OwnGpuBytes, int OwnWithMips,
    int OtherTextures, long OtherGpuBytes, IReadOnlyList<string> OwnPictures)
{
    /// <summary>Bytes of a texture without mipmaps (RGBA unless told otherwise).</summary>
    public static long WithoutMips(int width, int height, int texelBytes = 4) => width * (long)height * texelBytes;

    /// <summary>Bytes of a texture with its full mip chain (a third more than its largest level).</summary>
    public static long WithMips(int width, int height, int texelBytes = 4) => width * (long)height * texelBytes * 4 / 3;
}
