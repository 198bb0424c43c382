using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lotwise.Desktop.Platform;

/// <summary>
/// Keeps the Linux sound library from printing its device probing to the terminal: while the sound system
/// looks for a device it reports every card it cannot find, and the game says in one line that it runs silent.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool silenced;

    /// <summary>Installs a handler that drops the library's error lines; does nothing where the library is absent.</summary>
    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
            set(&Ignore);
            silenced = true;
        }
    }

    // The library's handler is variadic; one that reads none of the extra arguments is safe to install.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
