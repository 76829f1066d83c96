using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zorvalee.Engine.Device;

/// <summary>
/// Reads small files the game keeps (saves, settings) without trusting what sits at the path: only a regular
/// file is read, and never more than a cap. A pipe in its place cannot block the game, a link to an endless
/// device cannot fill the memory, a folder is reported rather than thrown about.
/// </summary>
public static class RegularFile
{
    // POSIX open flags: a pipe opened without O_NONBLOCK waits for a writer, forever if none comes.
    private const int ReadOnly = 0;
    private const int LinuxNonBlocking = 0x800;
    private const int MacNonBlocking = 0x4;

    /// <summary>Reads the whole file at <paramref name="path"/> if it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static RegularFileRead Read(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        try
        {
            if (Directory.Exists(path))
            {
                return new RegularFileRead(RegularFileStatus.NotRegular, null, "a folder is in its place");
            }
            if (!File.Exists(path))
            {
                return new RegularFileRead(RegularFileStatus.Missing, null, "not there");
            }
            using var handle = Open(path);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 1);
            if (!stream.CanSeek)
            {
                return new RegularFileRead(RegularFileStatus.NotRegular, null, "not a regular file");
            }
            long length = RandomAccess.GetLength(handle);
            if (length > maxBytes)
            {
                return new RegularFileRead(RegularFileStatus.TooLarge, null, $"{length} bytes, over the cap of {maxBytes}");
            }
            var buffer = new byte[maxBytes + 1];
            int total = 0;
            while (total < buffer.Length)
            {
                int n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0)
                {
                    break;
                }
                total += n;
            }
            // Devices report a length of 0 and then read on and on; a regular file reads exactly its length.
            if (total > maxBytes)
            {
                return new RegularFileRead(RegularFileStatus.TooLarge, null, $"more than the cap of {maxBytes} bytes");
            }
            if (total != length)
            {
                return new RegularFileRead(RegularFileStatus.NotRegular, null, "not a regular file");
            }
            return new RegularFileRead(RegularFileStatus.Read, buffer.AsSpan(0, total).ToArray(), "");
        }
        catch (FileNotFoundException)
        {
            return new RegularFileRead(RegularFileStatus.Missing, null, "not there");
        }
        catch (DirectoryNotFoundException)
        {
            return new RegularFileRead(RegularFileStatus.Missing, null, "not there");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new RegularFileRead(RegularFileStatus.Unreadable, null, e.Message);
        }
    }

    private static SafeFileHandle Open(string path)
    {
        int nonBlocking = OperatingSystem.IsLinux() ? LinuxNonBlocking : OperatingSystem.IsMacOS() ? MacNonBlocking : 0;
        if (nonBlocking == 0)
        {
            // Windows has no pipes that live at a file path.
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        int fd = NativeOpen(path, ReadOnly | nonBlocking);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            const int NoEntry = 2, NoAccess = 13, PermissionDenied = 1;
            throw errno switch
            {
                NoEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
                NoAccess or PermissionDenied => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                _ => new IOException($"Could not open '{path}' (error {errno})."),
            };
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
