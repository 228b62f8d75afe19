/*
 * Exercises SavedStateStore against real files in a temporary folder that belongs to one test and
 * is deleted by Dispose. Most tests set values, call Flush, then open a second store on the same
 * folder, so what they read back comes from disk and not from memory. The rest damage, remove or
 * block the file and check that the store still opens and works.
 */
using Platform.Logging;
using Platform.State;

namespace Platform.Tests.State;

public sealed class SavedStateStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("store-test").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string MainFile => Path.Combine(_dir, SavedStateStore.FileName);

    private SavedStateStore Open(Log? log = null) => SavedStateStore.Open(_dir, log ?? new Log());

    [Fact]
    public void Values_RoundTripThroughTheFile_WithTheirKinds()
    {
        var store = Open();
        store.SetInt("Level", 3);
        store.SetFloat("volume", 0.35f);
        store.SetText("fromGame", "Yes");
        store.SetInt("Item3 Shown", 1);
        store.Flush();

        var again = Open();
        Assert.Equal(3, again.GetInt("Level", 1));
        Assert.Equal(0.35f, again.GetFloat("volume", 1f));
        Assert.Equal("Yes", again.GetText("fromGame"));
        Assert.Equal(1, again.GetInt("Item3 Shown"));
        // Entries come back in ordinal key order, where capitals sort before small letters: I, L,
        // f, v. An order that ignored case would put fromGame first.
        Assert.Equal(new[] { "Item3 Shown", "Level", "fromGame", "volume" }, again.Entries().Select(e => e.Key));
    }

    [Fact]
    public void Reads_FallBackToTheCallersDefault_ForMissingKeysAndOtherKinds()
    {
        var store = Open();
        store.SetFloat("f", 2f);
        Assert.Equal(5, store.GetInt("missing", 5));
        // The stored float 2 is not converted to an int; a value of another kind counts as
        // missing, so the default 7 comes back.
        Assert.Equal(7, store.GetInt("f", 7));
        Assert.Equal("", store.GetText("f"));
        Assert.True(store.HasKey("f"));
        store.DeleteKey("f");
        Assert.False(store.HasKey("f"));
    }

    [Fact]
    public void Keys_AreCompareExactly()
    {
        var store = Open();
        store.SetInt("Wallet", 10);
        store.SetInt("wallet_Earned", 20);
        Assert.Equal(10, store.GetInt("Wallet"));
        // "wallet" differs from "Wallet" in case and is only the start of "wallet_Earned", so
        // neither may answer for it.
        Assert.Equal(0, store.GetInt("wallet"));
    }

    [Fact]
    public void Flush_WritesOnlyWhenSomethingChanged()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();
        var written = File.GetLastWriteTimeUtc(MainFile);
        // Moving the file time back an hour makes any rewrite visible, even one that follows
        // within the clock's resolution.
        File.SetLastWriteTimeUtc(MainFile, written.AddHours(-1));
        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(MainFile));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void DamagedFile_WithoutABackup_StartsFromDefaults_AndNextWriteDoesNotTouchTheDamagedCopy()
    {
        File.WriteAllText(MainFile, "not json at all");
        var log = new Log();
        var store = Open(log);
        Assert.Equal(0, store.Count);
        Assert.Single(log.Lines, l => l.Contains("started from defaults"));

        store.SetInt("a", 1);
        store.Flush();
        // Single also checks that exactly one copy was put aside.
        var aside = Directory.GetFiles(_dir, SavedStateStore.FileName + ".damaged-*").Single();
        Assert.Equal("not json at all", File.ReadAllText(aside));
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void MissingFile_WithABackupLeftByAnInterruptedWrite_UsesTheBackup()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();
        store.SetInt("a", 2);
        store.Flush();
        File.Delete(MainFile);
        // The second flush kept the previous contents as the backup, so losing the main file
        // brings back 1, not the newer 2.
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void UnwritableFolder_IsReported_AndTheGameGoesOn()
    {
        string blocker = Path.Combine(_dir, "file-not-folder");
        File.WriteAllText(blocker, "x");
        var log = new Log();
        var store = SavedStateStore.Open(Path.Combine(blocker, "sub"), log);
        store.SetInt("a", 1);
        store.Flush();
        store.Flush();
        Assert.Equal(1, store.GetInt("a"));
        // Opening and both flushes together may log only one error, so a folder that stays
        // unwritable does not fill the log.
        Assert.Equal(1, log.ErrorCount);
    }
}
