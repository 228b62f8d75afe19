/*
 * Checks how trouble and passing events become notices, and how long those stay on show. The tests
 * build an engine, cause a notice through a failing save, a connected pad or a direct call, then
 * step frames to age it. Current holds what is on show now, while All still has a notice whose
 * time has run out.
 */
using Platform.Logging;
using Platform.State;
using Platform.Testing;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class NoticesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("notices").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void ProgressThatCannotBeSaved_IsShown_OncePerCause_ForAWhile_AndLogged()
    {
        // A plain file stands where the save folder's parent should be, so the folder cannot be
        // created and saving fails.
        string blocker = Path.Combine(_dir, "a-file");
        File.WriteAllText(blocker, "x");
        var log = new Log();
        var engine = new Engine([new LambdaScene("Empty", _ => { })], SavedStateStore.Open(Path.Combine(blocker, "saves"), log), log);
        engine.Start(0);

        // The value changes in 120 frames, two seconds of game time, so there is unsaved progress
        // throughout, yet one cause must give one notice and one log line.
        for (int i = 0; i < 120; i++)
        {
            engine.Store.SetInt("coins", i);
            engine.Frame(1f / 60f);
        }

        var notice = Assert.Single(engine.Notices.Current());
        Assert.Equal(SavedStateStore.WriteFailedCause, notice.Cause);
        Assert.StartsWith("Progress cannot be saved", notice.Text);
        Assert.Single(log.Lines, l => l.StartsWith("Notice: Progress cannot be saved", StringComparison.Ordinal));

        engine.Frames(60 * (int)Notices.ShownSeconds);
        Assert.Empty(engine.Notices.Current());
        Assert.Single(engine.Notices.All);
    }

    // A pad's coming and going is a passing line, gone well before trouble such as unsaved progress.
    [Theory]
    [InlineData(true, Notices.BriefSeconds)]
    [InlineData(false, Notices.ShownSeconds)]
    public void A_pad_notice_is_brief_and_any_other_stays_its_full_time(bool pad, double seconds)
    {
        var engine = new Engine([new LambdaScene("Empty", _ => { })]);
        engine.Start(0);
        if (pad) engine.Input.PadConnected = true;
        else engine.Notices.Raise("cause", "Progress cannot be saved");
        engine.Frame(1f / 60f);

        Assert.Equal(pad, Assert.Single(engine.Notices.Current()).IsBrief);
        // Stops about half a second before the notice is due to end. The 60 frames that follow
        // pass that moment by about half a second, so the expiry is pinned from both sides.
        engine.Frames((int)(60 * seconds) - 30);
        Assert.Single(engine.Notices.Current());
        engine.Frames(60);
        Assert.Empty(engine.Notices.Current());
    }

    [Fact]
    public void TroubleFoundWhileTheSavesWereRead_IsShownOnceTheGameRuns()
    {
        string main = Path.Combine(_dir, SavedStateStore.FileName);
        Directory.CreateDirectory(main + ".bak");
        var store = SavedStateStore.Open(_dir, new Log());
        store.SetInt("a", 1);
        store.Flush();
        Assert.Single(store.Problems);

        // The problem arose before there was an engine, so the constructor must take it over from
        // the store; Start is not needed for that.
        var engine = new Engine([new LambdaScene("Empty", _ => { })], store);
        Assert.Equal(SavedStateStore.BackupBlockedCause, Assert.Single(engine.Notices.All).Cause);
    }
}
