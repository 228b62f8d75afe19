/*
 * Checks what UrlOpener does with an address from the moment it is given until the browser
 * launcher ends. Open either refuses the address with a log line or passes it to an
 * IProcessLauncher, which returns null on success or an error text. A launcher that starts can
 * still fail later, and it reports that through the exited callback. The fake launchers here stand
 * for each of these outcomes, so no real browser is started.
 */
using Platform.Devices;
using Platform.Logging;
using Platform.UI;

namespace Platform.Tests.Devices;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///home/player/.ssh/id_rsa")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com/page")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("-e rm -rf ~")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("https://example.com/\nrm -rf ~")]
    public void OnlyHttpAndHttpsAddresses_AreOpened_OthersAreRefusedWithOneLogLine(string? address)
    {
        var launcher = new RecordingProcessLauncher();
        var log = new Log();

        // The last address has an allowed scheme but a line break inside it, and is refused for
        // that. Null and blank input take the same path as a bad scheme: false, and no exception.
        bool opened = new UrlOpener(launcher, log).Open(address);

        Assert.False(opened);
        Assert.Empty(launcher.Started);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Not opening address:", line);
        // A line break copied from the address would let it forge a second log entry, so the
        // logged text must stay on one line.
        Assert.DoesNotContain('\n', line);
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  https://example.com/a  ", "https://example.com/a")]
    [InlineData("https://example.com/?q=1;rm -rf ~&x=$(id)|cat`whoami`>out",
                "https://example.com/?q=1;rm%20-rf%20~&x=$(id)%7Ccat%60whoami%60%3Eout")]
    [InlineData("https://example.com/'quoted' \"double\"", "https://example.com/'quoted'%20%22double%22")]
    public void AnAddressWithShellCharacters_GoesToXdgOpen_AsExactlyOneArgument(string address, string argument)
    {
        var launcher = new RecordingProcessLauncher();

        Assert.True(new UrlOpener(launcher, new Log()).Open(address));

        // The expected text is the parsed and escaped form, not the raw input: outer spaces are
        // trimmed, a bare host gains "/", an inner space becomes %20 and "|" becomes %7C.
        // Characters such as ";" and "$" stay as they are, which does no harm because the address
        // is passed as one argument and not as a shell command line.
        var (program, arguments) = Assert.Single(launcher.Started);
        Assert.Equal("xdg-open", program);
        Assert.Equal(new[] { argument }, arguments);
    }

    [Fact]
    public void AMissingBrowserLauncher_IsLogged_NotThrown()
    {
        var log = new Log();
        var opener = new UrlOpener(new FailingLauncher(), log);

        Assert.False(opener.Open("https://example.com"));

        // The log shows the normalised address, hence the slash after the host, followed by the
        // launcher's own error text.
        Assert.Contains(log.Lines, l => l.Contains("Could not open https://example.com/: xdg-open not found"));
    }

    private sealed class FailingLauncher : IProcessLauncher
    {
        /// <summary>
        /// A returned text means the start failed, so exited is not called.
        /// </summary>
        public string? Start(string program, IReadOnlyList<string> arguments, Action<int>? exited = null) => $"{program} not found";
    }

    [Fact]
    public void ALinkThatCannotOpen_SaysSoOnScreen_WithTheAddress_OncePerAddress()
    {
        var log = new Log();
        var notices = new Notices(log, () => 0);
        var opener = new UrlOpener(new FailingLauncher(), log, notices);

        opener.Open("https://example.com/store");
        opener.Open("https://example.com/store");
        opener.Open("https://example.com/privacy");

        // Three calls with two different addresses give two notices: the repeated store link adds
        // none.
        Assert.Equal(2, notices.All.Count);
        Assert.All(notices.All, n => Assert.Contains("cannot be opened", n.Text));
        Assert.Contains("https://example.com/store", notices.All[0].Text);
        Assert.Contains("https://example.com/privacy", notices.All[1].Text);
        // Each notice is also written to the log, so the repeat must be missing there too.
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("Notice:", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void ABrowserLauncherThatEndsInFailure_IsShownOnScreen(int exitCode, int notices)
    {
        var log = new Log();
        var shown = new Notices(log, () => 0);
        var launcher = new ExitingLauncher(exitCode);
        var handedOver = new List<Action>();
        // The fourth argument receives work meant for the main thread. Collecting it in a list
        // lets the test decide when that work runs.
        var opener = new UrlOpener(launcher, log, shown, handedOver.Add);

        // Open returns true because the launcher did start; its exit code is not known yet.
        Assert.True(opener.Open("https://example.com/"));
        Assert.Empty(shown.All);
        launcher.Exit();
        // The exit is heard on another thread and handed to the main thread's next frame.
        Assert.Empty(shown.All);
        // One action must be queued even for exit code 0. Running it decides the outcome: 0 shows
        // nothing, 3 and 4 show one notice.
        Assert.Single(handedOver).Invoke();

        Assert.Equal(notices, shown.All.Count);
    }

    /// <summary>
    /// Starts successfully and keeps the callback, so that the test can end the process at a chosen
    /// moment with the given exit code.
    /// </summary>
    private sealed class ExitingLauncher(int exitCode) : IProcessLauncher
    {
        private Action<int>? _exited;

        public string? Start(string program, IReadOnlyList<string> arguments, Action<int>? exited = null)
        {
            _exited = exited;
            return null;
        }

        public void Exit() => _exited?.Invoke(exitCode);
    }
}
