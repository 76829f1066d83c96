/*
 * Checks how PlayerPrefs loads and saves when something bad occupies the save path, the temporary
 * file or the disk. Each test starts with SaveTwice, which leaves coins at 240 in the save and 239
 * in its ".bak" copy, so the number read back tells which file a load used. Real files and folders
 * make some of the faults, while the static hooks PrefsFile.ReadFile, PrefsFile.Move and
 * AtomicFile.OpenTemp inject the others. Notices and _warnings then show how often the fault was
 * reported.
 */
using System.Diagnostics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Tests.Device;
using Zorvalee.Engine.Tests.Prefs;

namespace Zorvalee.Engine.Tests.Robustness;

/// <summary>
/// What the world can put where the save lives (a folder, a pipe, an endless device, a huge or an unreadable file,
/// a full disk): the game must start, keep the last good progress, and never write over what it could not read.
/// </summary>
public sealed class PrefsPathFaultTests : PrefsFileFixture
{
    // Two saves: the first becomes the last good copy when the second replaces it.
    private void SaveTwice()
    {
        PlayerPrefs.UseFileStore(_path);
        PlayerPrefs.SetInt("coins", 239);
        PlayerPrefs.Save();
        PlayerPrefs.SetInt("coins", 240);
        PlayerPrefs.Save();
        // Leaves the file store, so a test can tamper with the path before its own UseFileStore
        // call loads it.
        PlayerPrefs.UseMemoryStore();
        // A precondition for the tests: without this copy a failed load would have no 239 to fall
        // back to.
        Assert.True(File.Exists(_path + ".bak"));
    }

    // Loads on another thread, so a load that blocks fails the test instead of hanging it.
    private void LoadWithin(TimeSpan limit)
    {
        // Wait returns false when the limit passes and rethrows if the load threw, so either
        // outcome fails the test.
        var load = Task.Run(() => PlayerPrefs.UseFileStore(_path));
        Assert.True(load.Wait(limit), "loading the save blocked");
    }

    /// <summary>
    /// What takes the place of the save. The pipe and the endless device are the ones that can hang
    /// a plain read: a pipe waits for a writer, and /dev/zero has no end.
    /// </summary>
    public enum Intruder
    {
        Folder,
        Pipe,
        LinkToEndlessDevice,
        OverTheCap,
        Empty,
        EmptyObject,
    }

    [Theory]
    [InlineData(Intruder.Folder)]
    [InlineData(Intruder.Pipe)]
    [InlineData(Intruder.LinkToEndlessDevice)]
    [InlineData(Intruder.OverTheCap)]
    [InlineData(Intruder.Empty)]
    [InlineData(Intruder.EmptyObject)]
    public void Anything_but_a_good_save_at_the_path_is_moved_aside_and_the_last_good_copy_loads(Intruder intruder)
    {
        // The "or" joins the two patterns before && applies, so on Windows only these two cases
        // are skipped, as they need mkfifo and /dev/zero.
        if (OperatingSystem.IsWindows() && intruder is Intruder.Pipe or Intruder.LinkToEndlessDevice)
        {
            return;
        }
        SaveTwice();
        // Coins 240 goes with this file, so from here on only the backup's 239 can be loaded.
        File.Delete(_path);
        switch (intruder)
        {
            case Intruder.Folder:
                Directory.CreateDirectory(_path);
                break;
            case Intruder.Pipe:
                // Waits for mkfifo to finish, so the pipe is there before the load begins.
                Process.Start("mkfifo", _path).WaitForExit();
                break;
            case Intruder.LinkToEndlessDevice:
                File.CreateSymbolicLink(_path, "/dev/zero");
                break;
            case Intruder.OverTheCap:
                using (var big = File.Create(_path))
                {
                    // One byte over the cap is the smallest size to be refused. Setting the length
                    // avoids writing that many bytes.
                    big.SetLength(PrefsFile.MaxFileBytes + 1L);
                }
                break;
            case Intruder.Empty:
                File.WriteAllBytes(_path, []);
                break;
            case Intruder.EmptyObject:
                // Valid JSON, yet it must count as no good save; accepting it would load a game
                // without coins.
                File.WriteAllText(_path, "{}");
                break;
        }

        LoadWithin(TimeSpan.FromSeconds(10));

        Assert.Equal(239, PlayerPrefs.GetInt("coins"));
        Assert.Equal("prefs.json.bak", PlayerPrefs.LoadedFrom);
        Assert.True(PlayerPrefs.CanSave);
        // A folder keeps its kind when it is moved aside, so the name is looked for both as a file
        // and as a folder.
        Assert.True(File.Exists(_path + ".corrupt-1") || Directory.Exists(_path + ".corrupt-1"), "the intruder was not kept aside");
        var warning = Assert.Single(_warnings);
        Assert.Contains("last good copy", warning, StringComparison.Ordinal);

        // The path must be usable again after the fallback: the new value has to come back from
        // the main file, not from the backup.
        PlayerPrefs.SetInt("coins", 241);
        PlayerPrefs.Save();
        PlayerPrefs.UseFileStore(_path);
        Assert.Equal(241, PlayerPrefs.GetInt("coins"));
        Assert.Equal("prefs.json", PlayerPrefs.LoadedFrom);
    }

    [Fact]
    public void A_folder_named_like_the_temporary_file_is_moved_aside_once_and_saves_go_on_without_warnings()
    {
        SaveTwice();
        Directory.CreateDirectory(_path + ".tmp");

        // The save itself is intact, so 240 loads from it, and the blocked temporary name costs
        // one warning at this point.
        PlayerPrefs.UseFileStore(_path);
        Assert.Equal(240, PlayerPrefs.GetInt("coins"));
        Assert.Single(_warnings);
        for (int i = 0; i < 3; i++)
        {
            PlayerPrefs.SetInt("coins", 300 + i);
            PlayerPrefs.Save();
        }

        // Still the one warning from the load: three saves (300, 301, 302) went through the freed
        // temporary name without adding another.
        Assert.Single(_warnings);
        Assert.True(Directory.Exists(_path + ".tmp.corrupt-1"));
        PlayerPrefs.UseFileStore(_path);
        Assert.Equal(302, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void An_unreadable_save_that_cannot_be_moved_aside_is_never_written_over_and_the_player_is_told_once()
    {
        SaveTwice();
        byte[] original = File.ReadAllBytes(_path);
        // Only the save itself reads as unreadable. Other paths, the backup among them, go through
        // the real reader, which is why 239 can still load.
        PrefsFile.ReadFile = path => path == _path
            ? new RegularFileRead(RegularFileStatus.Unreadable, null, "Permission denied")
            : RegularFile.Read(path, PrefsFile.MaxFileBytes);
        // With moving refused, the unreadable file has to stay where it is, so saving must be
        // switched off to protect it.
        PrefsFile.Move = (_, _) => throw new UnauthorizedAccessException("Permission denied");

        PlayerPrefs.UseFileStore(_path);

        Assert.False(PlayerPrefs.CanSave);
        Assert.Equal(239, PlayerPrefs.GetInt("coins"));
        Assert.Equal(PrefsNotice.NotSaving, PlayerPrefs.TakeNotice());
        // Taking the notice clears it, so a second call finds none.
        Assert.Equal(PrefsNotice.None, PlayerPrefs.TakeNotice());
        int warnings = _warnings.Count;
        for (int i = 0; i < 3; i++)
        {
            PlayerPrefs.SetInt("coins", 500 + i);
            PlayerPrefs.Save();
            // Steps past the automatic save as well, so neither an explicit Save nor a frame may
            // touch the file or add a warning.
            World.Frame(1.5f);
        }

        Assert.Equal(original, File.ReadAllBytes(_path));
        Assert.Equal(warnings, _warnings.Count);
    }

    [Fact]
    public void A_full_disk_keeps_the_previous_save_tells_once_and_tries_again_only_after_the_next_change()
    {
        SaveTwice();
        byte[] original = File.ReadAllBytes(_path);
        PlayerPrefs.UseFileStore(_path);
        int attempts = 0;
        bool full = true;
        // Counts each opening of the temporary file. The lambda reads "full" at every call, so
        // clearing it later frees the disk without replacing the hook.
        AtomicFile.OpenTemp = temp =>
        {
            attempts++;
            var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
            return full ? new FullDiskStream(stream) : stream;
        };

        PlayerPrefs.SetInt("coins", 777);
        // No Save call here: the frames alone trigger the write. Five of them give one attempt,
        // since a failed save waits for another change.
        for (int i = 0; i < 5; i++)
        {
            World.Frame(1.5f);
        }

        Assert.Equal(1, attempts);
        Assert.Equal(original, File.ReadAllBytes(_path));
        // The failed attempt must also clear away its partly written temporary file.
        Assert.False(File.Exists(_path + ".tmp"));
        Assert.Equal(PrefsNotice.SaveFailed, PlayerPrefs.TakeNotice());
        Assert.Single(_warnings);

        full = false;
        // A different key is changed on purpose: the second attempt must also carry coins 777,
        // which stayed in memory after the failure.
        PlayerPrefs.SetInt("gems", 1);
        World.Frame(1.5f);

        Assert.Equal(2, attempts);
        Assert.Equal(PrefsNotice.None, PlayerPrefs.TakeNotice());
        PlayerPrefs.UseFileStore(_path);
        Assert.Equal((777, 1), (PlayerPrefs.GetInt("coins"), PlayerPrefs.GetInt("gems")));
    }

    // Takes a few bytes, then fails as a full disk does.
    private sealed class FullDiskStream(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// At most 16 bytes reach the file before the failure, so a partly written file really
        /// exists. Both Write overloads fail alike, whichever one the writer calls.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            inner.Write(buffer, offset, Math.Min(count, 16));
            throw new IOException("No space left on device");
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer[..Math.Min(buffer.Length, 16)]);
            throw new IOException("No space left on device");
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // Closes the real file, which was opened with FileShare.None; left open, it could
                // block deleting or reopening the temporary file.
                inner.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}
