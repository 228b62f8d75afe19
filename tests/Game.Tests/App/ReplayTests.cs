/*
 * Records a scripted session with one game process and feeds the recording to fresh processes,
 * judging them by exit code and printed lines. Recorded produces the file that the two round-trip
 * tests replay, one as it stands and one after editing its text. The remaining tests need no
 * recorded session: they pass hand-written files or conflicting options and expect exit code 2
 * with a single error line. A temporary folder per test instance holds script, save and recording.
 */
using Game.Scenes;
using Game.State;

namespace Game.Tests.App;

/// <summary>A play session recorded by one process and replayed by others, through the built game.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("replay").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Plays the script in the gameplay scene with the given level preset through the state option,
    /// and returns the path of the recording. The exit code is asserted here, so a session that
    /// failed is reported with its output before a test tries to replay it.
    /// </summary>
    private string Recorded(string script, int level)
    {
        string scriptPath = Path.Combine(_dir, "play.txt");
        File.WriteAllText(scriptPath, script);
        string recording = Path.Combine(_dir, "run.rec");
        var run = AppProcess.Run("--headless", "--save-dir", Path.Combine(_dir, "save"), "--scene", $"{BuildList.SiteGameplay}",
            "--state-set", $"{SavedKeys.SelectedLevel}=int:{level}", "--script", scriptPath, "--record", recording);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        return recording;
    }

    [Fact]
    public void A_level_played_by_a_script_replays_to_the_same_end_in_every_new_process()
    {
        // The excavator drives into the rocks of level 5: contacts, rolling bodies, the task bar.
        string recording = Recorded("wait-for-shown Ok_dailoug_pressed 8\nclick Ok_dailoug_pressed\nwait 2.5\ndown Gas\nwait 9\nup Gas\nwait 1\nquit\n", level: 5);
        // The click has to be in the recording as a line of its own, led by a number; otherwise
        // the replays below could agree without the dialog ever being closed by recorded input.
        Assert.Matches("\n[0-9]+ click \"Ok_dailoug_pressed\"\n", File.ReadAllText(recording));

        for (int run = 0; run < 3; run++)
        {
            var replay = AppProcess.Run("--headless", "--replay", recording, "--replay-check");
            Assert.True(replay.ExitCode == 0, replay.Output + replay.Error);
            Assert.Equal("replay: match", replay.OutputLines[^1]);
        }
    }

    [Fact]
    public void A_replay_that_ends_elsewhere_names_the_first_difference_and_fails()
    {
        string recording = Recorded("wait-for-shown Ok_dailoug_pressed 8\nclick Ok_dailoug_pressed\nwait 0.5\nquit\n", level: 4);
        string text = File.ReadAllText(recording);
        // The session ran with level 4, so changing the recorded 4 to 6 makes the text disagree
        // with the state a replay reaches. Replace returns the text unchanged when the pattern is
        // absent; the replay would then match and the exit code check below would fail.
        File.WriteAllText(recording, text.Replace("key \"Selected_level\" int \"4\"", "key \"Selected_level\" int \"6\""));

        var replay = AppProcess.Run("--headless", "--replay", recording, "--replay-check");

        Assert.Equal(3, replay.ExitCode);
        Assert.StartsWith("replay: digest line", replay.OutputLines[^1]);
        Assert.Contains("\"Selected_level\" int \"6\"", replay.OutputLines[^1]);
    }

    public static TheoryData<string, string> BadRecordings => new()
    {
        { "not a recording\n", "line 1: not a recording of this game" },
        { "dig-site recording 1\nversion \"0.0.0.1\"\n", "recorded with game version 0.0.0.1" },
        { "dig-site recording 1\nversion \"{V}\"\nscene 2\nseed 1\nstarted-at 2026-01-01T00:00:00+00:00\noptions\nsave none\ninputs\n3 key-down \"NoSuchKey\"\n", "line 9: unknown key 'NoSuchKey'" },
        { "dig-site recording 1\nversion \"{V}\"\nscene 2\nseed 1\nstarted-at 2026-01-01T00:00:00+00:00\noptions\nsave none\ninputs\n5 click \"a\"\n4 click \"b\"\n", "line 10: frame 4 comes after frame 5" },
        { "dig-site recording 1\nversion \"{V}\"\nscene 2\nseed 1\nstarted-at 2026-01-01T00:00:00+00:00\noptions\nsave {not json\n", "line 7:" },
        { "dig-site recording 1\nversion \"{V}\"\nscene 2\nseed 1\nstarted-at 2026-01-01T00:00:00+00:00\noptions\nsave none\ninputs\nframes 10\n", "line 10: expected 'digest'" },
    };

    [Theory]
    [MemberData(nameof(BadRecordings))]
    public void A_recording_that_does_not_parse_or_comes_from_another_version_is_refused_with_one_line(string content, string expected)
    {
        // Rows with {V} need the version of the build under test, or they would be refused for
        // their version before the parser reached the line they are about.
        string version = typeof(global::App.Program).Assembly.GetName().Version!.ToString();
        string path = Path.Combine(_dir, "bad.rec");
        File.WriteAllText(path, content.Replace("{V}", version));

        var replay = AppProcess.Run("--headless", "--replay", path);

        Assert.Equal(2, replay.ExitCode);
        var line = Assert.Single(replay.ErrorLines);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row asks for the check without naming a replay; the others combine a replay with a
    /// script, a save folder or a hook level.
    /// </summary>
    [Theory]
    [InlineData("--replay-check")]
    [InlineData("--replay", "x.rec", "--script", "s.txt")]
    [InlineData("--replay", "x.rec", "--save-dir", "d")]
    [InlineData("--replay", "x.rec", "--hook-level", "1:2")]
    public void A_replay_refuses_options_that_would_change_its_start(params string[] args)
    {
        var run = AppProcess.Run(args);
        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.ErrorLines);
    }
}
