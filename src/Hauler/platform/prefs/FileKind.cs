using System.Runtime.InteropServices;

namespace Hauler.Platform;

/// <summary>
/// Whether a path names a regular file, asked of the system without opening it: opening a FIFO waits for a
/// writer, and a device can be read without end. On Linux the kernel says (links followed); elsewhere, or where
/// the call is refused (an old container's system-call filter), anything that is not a folder counts as a file.
/// </summary>
internal static unsafe class FileKind
{
    const int CurrentFolder = -100;
    const uint TypeWanted = 0x1;
    const int ModeOffset = 28;
    const ushort TypeBits = 0xF000;
    const ushort RegularType = 0x8000;

    static readonly delegate* unmanaged<int, byte*, int, uint, byte*, int> statx = FindStatx();

    static delegate* unmanaged<int, byte*, int, uint, byte*, int> FindStatx()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "statx", out var export))
            return (delegate* unmanaged<int, byte*, int, uint, byte*, int>)export;
        return null;
    }

    public static bool IsRegular(string path)
    {
        if (statx == null)
            return !Directory.Exists(path);
        // The kernel's struct statx is 256 bytes on every architecture, with the file type in stx_mode.
        byte* status = stackalloc byte[256];
        int length = System.Text.Encoding.UTF8.GetByteCount(path);
        byte* name = stackalloc byte[length + 1];
        System.Text.Encoding.UTF8.GetBytes(path, new Span<byte>(name, length));
        name[length] = 0;
        if (statx(CurrentFolder, name, 0, TypeWanted, status) != 0)
            return !Directory.Exists(path);
        return (*(ushort*)(status + ModeOffset) & TypeBits) == RegularType;
    }
}
