/*
 * Puts a save folder into many damaged states and checks what the store recovers, sets aside,
 * reports and can still write. Each entry of Cases pairs a way of damaging the folder with the
 * expected outcome, and one theory runs them all: save twice, damage, reopen, compare, save again.
 * Snapshot and Describe turn the folder into text, so that states before and after can be
 * compared. A second folder outside the saves holds a file that must stay untouched when a link
 * points to it.
 */
using System.Diagnostics;
using System.Text;
using Platform.Logging;
using Platform.State;

namespace Platform.Tests.State;

/// <summary>
/// Whatever is found where the saves should be, the start neither crashes nor hangs, the last good copy is used,
/// saving goes on where any way to save is left, and what cannot be done is reported once.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DamagedSaveFolderTests : IDisposable
{
    private const string Key = "open";
    private readonly string _dir = Directory.CreateTempSubdirectory("damaged-save").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("outside-save").FullName;

    public void Dispose()
    {
        // Write permission has to come back first, or the files in a folder made read-only could
        // not be deleted.
        ReadOnlyFolder.Undo(_dir);
        Directory.Delete(_dir, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    private string MainFile => Path.Combine(_dir, SavedStateStore.FileName);

    /// <summary>What is done to a folder holding a save of 5 and a backup of 4, and what must follow.</summary>
    public sealed record Case(string Name, Action<DamagedSaveFolderTests> Damage, int Recovered, bool SetAside, bool SavesAfterwards, params string[] Problems)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Damage to the main file falls back to 4, while damage only to the backup or temporary file
    /// leaves 5. The byte order mark case reads the good file before overwriting it, and the last
    /// case writes its damage before locking the folder.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("truncated", t => t.Main("{\"format\":1,\"values\":{\"open\":{\"int\":"u8), 4, true, true),
        new("binary garbage", t => t.Main([0x00, 0xFF, 0x13, 0x37, 0x42]), 4, true, true),
        new("an array, not an object", t => t.Main("[1,2,3]"u8), 4, true, true),
        new("empty file", t => t.Main([]), 4, true, true),
        new("format number as text", t => t.Main("{\"format\":\"1\",\"values\":{}}"u8), 4, true, true),
        new("lone surrogate in a text", t => t.Main("{\"format\":1,\"values\":{\"a\":{\"text\":\"\\udc00\"}}}"u8), 4, true, true),
        new("lone surrogate in a key", t => t.Main("{\"format\":1,\"values\":{\"\\ud800\":{\"int\":1}}}"u8), 4, true, true),
        new("invalid UTF-8 in a text", t => t.Main([.. "{\"format\":1,\"values\":{\"a\":{\"text\":\""u8, 0xC3, 0x28, .. "\"}}}"u8]), 4, true, true),
        new("value of another kind", t => t.Main("{\"format\":1,\"values\":{\"a\":{\"int\":\"7\"}}}"u8), 4, true, true),
        new("deeply nested", t => t.Main(Encoding.UTF8.GetBytes(new string('[', 5000))), 4, true, true),
        new("byte order mark in front (a good file)", t => t.Main([0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(t.MainFile)]), 5, false, true),
        new("named pipe in place of the file", t => t.Fifo(t.MainFile), 4, true, true),
        new("folder in place of the file", t => t.FolderInPlace(t.MainFile), 4, true, true),
        new("link to nothing in place of the file", t => t.LinkInPlace(t.MainFile, Path.Combine(t._outside, "gone")), 4, true, true),
        new("folder in place of the backup", t => t.FolderInPlace(t.MainFile + ".bak"), 5, false, true, SavedStateStore.BackupBlockedCause),
        new("folder in place of the temporary file", t => t.FolderInPlace(t.MainFile + ".tmp"), 5, false, true),
        new("link in place of the temporary file", t => t.LinkInPlace(t.MainFile + ".tmp", t.OutsideTarget()), 5, false, true),
        new("damaged file in a read-only folder", t => { t.Main("{"u8); ReadOnlyFolder.Make(t._dir); }, 4, false, false,
            SavedStateStore.SetAsideFailedCause, SavedStateStore.WriteFailedCause),
    ];

    public static TheoryData<Case> All() => new(Cases);

    [Theory]
    [MemberData(nameof(All))]
    public void EveryDamage_IsRecovered_AndSavingGoesOnWhereItCan(Case c)
    {
        var first = SavedStateStore.Open(_dir, new Log());
        first.SetInt(Key, 4);
        first.Flush();
        // The second flush turns the save of 4 into the backup, giving the two generations that
        // the cases tell apart.
        first.SetInt(Key, 5);
        first.Flush();
        c.Damage(this);
        // Taken after the damage, so it records what the store will find.
        var before = Snapshot();

        var log = new Log();
        var store = SavedStateStore.Open(_dir, log);
        // The fallback of 1 differs from both saved values, so losing both copies cannot pass for
        // a recovery.
        Assert.Equal(c.Recovered, store.GetInt(Key, 1));

        var aside = Directory.GetFileSystemEntries(_dir, SavedStateStore.FileName + ".damaged-*");
        Assert.Equal(c.SetAside ? 1 : 0, aside.Length);
        // The entry set aside has a new name, which is changed back before its description is
        // compared with that of the damaged file.
        if (c.SetAside)
        {
            // Kept as it was found, and the log says where.
            Assert.Equal(Describe(MainFile, before), Describe(aside[0]).Replace(Path.GetFileName(aside[0]), SavedStateStore.FileName));
            Assert.Single(log.Lines, l => l.Contains("damaged") && l.Contains(Path.GetFileName(aside[0])));
        }

        // Two changes and two flushes show that saving keeps working, and that a failure met twice
        // is still listed once.
        store.SetInt(Key, 6);
        store.Flush();
        store.SetInt(Key, 7);
        store.Flush();
        Assert.Equal(c.Problems, store.Problems.Select(p => p.Cause));

        if (c.SavesAfterwards)
        {
            // Opening the folder afresh proves that 7 reached the disk and is not just held in
            // memory.
            ReadOnlyFolder.Undo(_dir);
            Assert.Equal(7, SavedStateStore.Open(_dir, new Log()).GetInt(Key, 1));
            Assert.True(File.Exists(MainFile) && new FileInfo(MainFile).LinkTarget is null, "the save is a plain file");
        }
        else
        {
            // Nothing could be saved: what was there is left exactly as it was.
            Assert.Equal(before, Snapshot());
            // The unsaved values stay marked as pending after the failed writes.
            Assert.True(store.IsDirty);
        }
        // In the link case this fails if the store wrote through the link instead of replacing it.
        Assert.Equal("outside", File.ReadAllText(OutsideTarget()));
    }

    [Fact]
    public void NewSaveFolder_IsPrivateToTheUser()
    {
        // Two levels are missing, so the store has to create the path, and the folder must open to
        // its owner alone.
        string folder = Path.Combine(_dir, "new", "dig-site");
        var store = SavedStateStore.Open(folder, new Log());
        store.SetInt(Key, 1);
        store.Flush();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    private void Main(ReadOnlySpan<byte> bytes) => File.WriteAllBytes(MainFile, bytes.ToArray());

    private string OutsideTarget()
    {
        string target = Path.Combine(_outside, "precious.txt");
        // Written only when absent, so a later call returns the file as it stands and would show a
        // change to it.
        if (!File.Exists(target)) File.WriteAllText(target, "outside");
        return target;
    }

    private void Fifo(string path)
    {
        // mkfifo refuses a path that exists. Its exit code is checked so the test cannot go on
        // with no pipe in place.
        File.Delete(path);
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private void FolderInPlace(string path)
    {
        File.Delete(path);
        // The inner folder makes this one non-empty, so a plain, non-recursive delete cannot clear
        // it away.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
    }

    private void LinkInPlace(string path, string target)
    {
        // Creating a link fails where something exists, while File.Delete accepts a missing file,
        // as with the temporary one.
        File.Delete(path);
        File.CreateSymbolicLink(path, target);
    }

    /// <summary>
    /// Sorted because the file system promises no order. Only the top level is listed, one line per
    /// entry.
    /// </summary>
    private string Snapshot() => string.Join("\n", Directory.GetFileSystemEntries(_dir).Order(StringComparer.Ordinal).Select(Describe));

    private static string Describe(string path, string snapshot)
        => snapshot.Split('\n').Single(l => l.StartsWith(Path.GetFileName(path) + "=", StringComparison.Ordinal));

    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        // Links are described by target without following them, so one that leads nowhere works
        // too. A pipe has length 0 and is not opened, since reading it would wait for a writer;
        // folders and empty files also give "-".
        string what = info.LinkTarget is { } target ? "link to " + target
            : info.Exists && info.Length > 0 ? Convert.ToHexString(File.ReadAllBytes(path))
            : "-";
        return Path.GetFileName(path) + "=" + what;
    }
}
