using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib's own layer does not offer, taken from the entry points raylib loaded for its
/// context. Where its library does not export them, a depth-only target is not offered and its caller goes without.
/// </summary>
internal static unsafe class GlCalls
{
    public const uint DepthComponent = 0x1902;
    public const uint DepthComponent16 = 0x81A5;
    public const uint UnsignedShort = 0x1403;
    public const uint None = 0;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const uint MagFilter = 0x2800;
    private const uint MinFilter = 0x2801;
    private const int Linear = 0x2601;

    // The library's variables that hold each function's address. They are read at every call, because raylib
    // loads them again for every context it makes: an address kept from a closed window's context may be gone.
    private static bool found;
    private static nint texImage2D;
    private static nint drawBuffer;
    private static nint readBuffer;
    private static nint texParameteri;
    private static nint flush;

    /// <summary>Whether a depth-only target can be made for the current context: storage of a chosen depth format and no colour buffer.</summary>
    public static bool HasDepthOnlyTargets
    {
        get
        {
            Find();
            return Loaded(texImage2D) && Loaded(drawBuffer) && Loaded(readBuffer);
        }
    }

    /// <summary>Whether a depth texture can be read through a comparing sampler for the current context.</summary>
    public static bool HasDepthCompare
    {
        get
        {
            Find();
            return Loaded(texParameteri);
        }
    }

    /// <summary>
    /// Makes the bound depth texture answer a read with how much of the four texels round the point lie at or
    /// beyond the depth asked about, blended by where the point falls between them.
    /// </summary>
    public static void CompareDepth()
    {
        var set = *(delegate* unmanaged<uint, uint, int, void>*)texParameteri;
        set(Texture2D, TextureCompareMode, CompareRefToTexture);
        set(Texture2D, TextureCompareFunc, LessOrEqual);
        set(Texture2D, MinFilter, Linear);
        set(Texture2D, MagFilter, Linear);
    }

    /// <summary>Gives the bound 2D texture storage of <paramref name="internalFormat"/> and no contents.</summary>
    public static void TexImage2D(uint internalFormat, int width, int height, uint format, uint type) =>
        (*(delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>*)texImage2D)(Texture2D, 0, internalFormat, width, height, 0, format, type, null);

    /// <summary>Sets the bound framebuffer's draw and read buffers, <see cref="None"/> for a target without colour.</summary>
    public static void ColourBuffers(uint buffer)
    {
        (*(delegate* unmanaged<uint, void>*)drawBuffer)(buffer);
        (*(delegate* unmanaged<uint, void>*)readBuffer)(buffer);
    }

    /// <summary>Hands the driver what has been drawn so far, without waiting for it; nothing where the entry point is missing.</summary>
    public static void Flush()
    {
        Find();
        if (Loaded(flush))
        {
            (*(delegate* unmanaged<void>*)flush)();
        }
    }

    private static bool Loaded(nint slot) => slot != 0 && *(nint*)slot != 0;

    private static void Find()
    {
        if (found)
        {
            return;
        }

        found = true;
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library))
        {
            texImage2D = Slot(library, "glad_glTexImage2D");
            drawBuffer = Slot(library, "glad_glDrawBuffer");
            readBuffer = Slot(library, "glad_glReadBuffer");
            texParameteri = Slot(library, "glad_glTexParameteri");
            flush = Slot(library, "glad_glFlush");
        }
    }

    private static nint Slot(nint library, string name) => NativeLibrary.TryGetExport(library, name, out nint slot) ? slot : 0;
}
