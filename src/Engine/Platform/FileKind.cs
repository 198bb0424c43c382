using System.Runtime.InteropServices;

namespace Lotwise.Engine.Platform;

/// <summary>What a path names on disk, asked without opening it: opening a FIFO or a device can block or read endlessly.</summary>
public static class FileKind
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    /// <summary>Whether nothing is at <paramref name="path"/> or, following links, a regular file is.</summary>
    public static bool IsRegularOrAbsent(string path) => Describe(path) is null;

    /// <summary>Null when <paramref name="path"/> is absent or a regular file (links followed); else what it is, such as "a FIFO".</summary>
    public static string? Describe(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? "a directory" : null;
        }

        // statx has one layout on every Linux architecture, unlike stat; a C library older than 2018 lacks it.
        var buffer = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
            {
                return null;
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return Directory.Exists(path) ? "a directory" : null;
        }

        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return type switch
        {
            RegularType => null,
            DirectoryType => "a directory",
            0x1000 => "a FIFO",
            0xC000 => "a socket",
            0x2000 => "a character device",
            0x6000 => "a block device",
            _ => "not a regular file",
        };
    }

    [DllImport("libc", SetLastError = true)]
#pragma warning disable SYSLIB1054 // a plain byte buffer needs no generated marshalling
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
#pragma warning restore SYSLIB1054
}
