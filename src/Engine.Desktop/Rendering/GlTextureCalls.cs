namespace SandSort.Engine.Desktop;

/// <summary>
/// The few OpenGL calls raylib does not offer for writing part of one mip level of a texture, and for showing a
/// one-channel texture as white with that channel as alpha, looked up in the system's GL library (<see cref="SystemGl"/>).
/// <see cref="Available"/> (and <see cref="CanSwizzle"/>) are false when their calls cannot be found.
/// </summary>
internal static unsafe class GlTextureCalls
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;
    private static readonly delegate* unmanaged<uint, uint, void> BindTexture;
    private static readonly delegate* unmanaged<uint, int, void> PixelStore;
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage;
    private static readonly delegate* unmanaged<uint, uint, int*, void> TexParameterInts;

    static GlTextureCalls()
    {
        var (bind, store, sub) = (SystemGl.Export("glBindTexture"), SystemGl.Export("glPixelStorei"), SystemGl.Export("glTexSubImage2D"));
        if (bind == 0 || store == 0 || sub == 0) return;
        BindTexture = (delegate* unmanaged<uint, uint, void>)bind;
        PixelStore = (delegate* unmanaged<uint, int, void>)store;
        TexSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)sub;
        if (SystemGl.Export("glTexParameteriv") is var parameters and not 0)
            TexParameterInts = (delegate* unmanaged<uint, uint, int*, void>)parameters;
    }

    public static bool Available => TexSubImage != null;

    /// <summary>Whether <see cref="ShowRedAsAlpha"/> can be called.</summary>
    public static bool CanSwizzle => TexParameterInts != null;

    /// <summary>
    /// Makes a one-channel texture sample as (1, 1, 1, red): white whose alpha is the stored value, as an RGBA
    /// texture of white texels with that alpha would, in a quarter of the memory.
    /// </summary>
    public static void ShowRedAsAlpha(uint texture)
    {
        var swizzle = stackalloc int[] { One, One, One, Red };
        BindTexture(Texture2D, texture);
        TexParameterInts(Texture2D, TextureSwizzleRgba, swizzle);
        BindTexture(Texture2D, 0);
    }

    /// <summary>
    /// Writes the given rectangles of a CPU mip chain into an RGBA texture whose level <paramref name="firstLevel"/>
    /// is the chain's largest: per change, one rectangle of every level of the chain.
    /// </summary>
    public static void UploadLevels(uint texture, MipChain mips, int firstLevel, IEnumerable<PixelRect[]> changes)
    {
        BindTexture(Texture2D, texture);
        fixed (byte* chain = mips.Pixels)
        {
            foreach (var rects in changes)
                for (var level = 0; level < rects.Length; level++)
                    Write(firstLevel + level, rects[level], chain + mips.Offset(level), mips.LevelWidth(level));
        }
        PixelStore(UnpackRowLength, 0);
        BindTexture(Texture2D, 0);
    }

    /// <summary>Writes one rectangle of a level from pixels packed row after row (as wide as the rectangle).</summary>
    public static void Upload(uint texture, int level, PixelRect rect, byte[] pixels)
    {
        BindTexture(Texture2D, texture);
        PixelStore(UnpackRowLength, 0);
        fixed (byte* p = pixels) TexSubImage(Texture2D, level, rect.X, rect.Y, rect.Width, rect.Height, Rgba, UnsignedByte, p);
        BindTexture(Texture2D, 0);
    }

    private static void Write(int level, PixelRect rect, byte* pixels, int levelWidth)
    {
        PixelStore(UnpackRowLength, levelWidth);
        TexSubImage(Texture2D, level, rect.X, rect.Y, rect.Width, rect.Height, Rgba, UnsignedByte, pixels + (rect.Y * levelWidth + rect.X) * 4);
    }
}
