using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib's own layer does not offer, taken from the entry points raylib loaded for its
/// context. Where its library does not export them, each stays null and its caller goes without.
/// </summary>
internal static unsafe class GlCalls
{
    public const uint Texture2D = 0x0DE1;
    public const uint DepthComponent = 0x1902;
    public const uint DepthComponent16 = 0x81A5;
    public const uint UnsignedShort = 0x1403;
    public const uint None = 0;

    private static bool loaded;
    private static delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> texImage2D;
    private static delegate* unmanaged<uint, void> drawBuffer;
    private static delegate* unmanaged<uint, void> readBuffer;

    /// <summary>Whether a depth-only target can be made: storage of a chosen depth format and no colour buffer.</summary>
    public static bool HasDepthOnlyTargets
    {
        get
        {
            Load();
            return texImage2D != null && drawBuffer != null && readBuffer != null;
        }
    }

    /// <summary>Gives the bound 2D texture storage of <paramref name="internalFormat"/> and no contents.</summary>
    public static void TexImage2D(uint internalFormat, int width, int height, uint format, uint type) =>
        texImage2D(Texture2D, 0, internalFormat, width, height, 0, format, type, null);

    /// <summary>Sets the bound framebuffer's draw and read buffers, <see cref="None"/> for a target without colour.</summary>
    public static void ColourBuffers(uint buffer)
    {
        drawBuffer(buffer);
        readBuffer(buffer);
    }

    // Read once a context is current: raylib fills these pointers when it makes its context.
    private static void Load()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library))
        {
            return;
        }

        texImage2D = (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Pointer(library, "glad_glTexImage2D");
        drawBuffer = (delegate* unmanaged<uint, void>)Pointer(library, "glad_glDrawBuffer");
        readBuffer = (delegate* unmanaged<uint, void>)Pointer(library, "glad_glReadBuffer");
    }

    // Each export is a variable holding the function's address.
    private static nint Pointer(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out nint slot) ? *(nint*)slot : 0;
}
