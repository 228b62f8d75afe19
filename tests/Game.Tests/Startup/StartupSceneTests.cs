using Game.Scenes;
using Game.Scenes.Startup;
using Game.Startup;
using Game.State;
using Platform.Devices;
using Platform.UI;

namespace Game.Tests.Startup;

public sealed class StartupSceneTests : IDisposable
{
    private readonly string _saves = Directory.CreateTempSubdirectory("startup").FullName;

    /// <summary>
    /// xUnit creates a new instance for each test case, so no saves carry over between cases. The
    /// runs are disposed inside the test methods, so their last write comes before the folder goes.
    /// </summary>
    public void Dispose() => Directory.Delete(_saves, recursive: true);

    [Fact]
    public void FirstStart_ShowsTheNotice_MarksItShownAtOnce_AndWaitsForAnAnswer()
    {
        using var run = new StartupRun(_saves);
        // Ten seconds without an answer: the notice must not time out.
        run.Frames(600);

        Assert.True(run.Shown("privacypanel"));
        Assert.False(run.Shown("loadingpanel"));
        Assert.Equal(1, run.Store.GetInt(SavedKeys.PrivacyOnce));
        Assert.Equal(BuildList.Startup, run.ActiveIndex);
    }

    [Theory]
    [InlineData("yesnoPressedYes")]
    [InlineData("yesnoPressedNo")]
    public void EitherAnswer_LeadsThroughTheSkippedFilm_ToTheMenu(string button)
    {
        using var run = new StartupRun(_saves);
        run.Frames(1);
        run.Click(button);
        // No film length was given, so the film is skipped and two frames are enough to reach the
        // menu. Answering no leads on just as yes does.
        run.Frames(2);

        Assert.Equal(BuildList.SiteMenu, run.ActiveIndex);
        Assert.True(run.Shown(StartupRun.MenuObject));
        Assert.True(run.Engine.Log.Find("Film Orvane.mp4 skipped") >= 0);
    }

    [Fact]
    public void LaterStart_AfterQuittingAtTheNotice_SkipsIt_AndClearsOnceOpenApp()
    {
        // The inner block matters: its end disposes the first launch, which writes the saves
        // before the second one opens the same folder.
        using (var first = new StartupRun(_saves))
        {
            first.Frames(1);
            first.Store.SetInt(SavedKeys.OnceOpenApp, 1);
        }

        using var second = new StartupRun(_saves);
        Assert.False(second.Shown("privacypanel"));
        Assert.True(second.Shown("loadingpanel"));
        // The default of -1 tells a stored 0 from a missing key, so this proves the value was
        // cleared and not merely absent.
        Assert.Equal(0, second.Store.GetInt(SavedKeys.OnceOpenApp, -1));
        second.Frames(2);
        Assert.Equal(BuildList.SiteMenu, second.ActiveIndex);
    }

    [Fact]
    public void LoadingPanel_FillsByRealTime_AndReleasesTheMenuAtAFullBar_UnderTheHookPause()
    {
        // Opening and quitting without a single frame already uses up the notice, so the next
        // launch starts at the loading panel.
        using (var first = new StartupRun(_saves)) { }
        // A film longer than the bar: the bar, not the film's end, brings in the menu.
        using var run = new StartupRun(_saves, new StartupSceneBuilder(fillbaramount: 0.2f), filmSeconds: 3f, timeScale: 0.01f);
        var bar = run.Object(nameof(loading.fillbar)).GetComponent<Image>()!;

        // A step of 0.2 comes every six frames: four steps by frame 24 give 0.8, and the fifth, at
        // frame 30, fills the bar and lets the menu in.
        run.Frames(29);
        Assert.Equal(BuildList.Startup, run.ActiveIndex);
        Assert.Equal(0.8f, bar.FillAmount, 4);

        run.Frames(1);
        Assert.Equal(BuildList.SiteMenu, run.ActiveIndex);
        Assert.Equal(1f, bar.FillAmount, 4);
    }

    [Fact]
    public void PolicyButton_OpensTheAddressInTheBrowser()
    {
        const string address = "https://digsite.example.org/privacy-policy";
        using var run = new StartupRun(_saves, new StartupSceneBuilder(privacyPolicyAddress: address));
        run.Frames(1);
        run.Click(nameof(prelaoding.Privacybtnpressed));

        var (program, arguments) = Assert.Single(run.Launcher.Started);
        Assert.Equal(UrlOpener.Program, program);
        Assert.Equal(new[] { address }, arguments);
        // Reading the policy is not an answer, so the notice stays up.
        Assert.True(run.Shown("privacypanel"));
    }

    /// <summary>
    /// The first three rows pair a bad bar amount with a good address and the last two do the
    /// reverse, so each argument is shown to be refused by itself.
    /// </summary>
    [Theory]
    [InlineData(0f, "https://digsite.example.org/privacy")]
    [InlineData(-0.1f, "https://digsite.example.org/privacy")]
    [InlineData(float.NaN, "https://digsite.example.org/privacy")]
    [InlineData(0.1f, "ftp://digsite.example.org/privacy")]
    [InlineData(0.1f, "")]
    public void Builder_RefusesABarThatNeverFills_OrAnAddressTheBrowserMayNotOpen(float fillbaramount, string address)
    {
        Assert.ThrowsAny<ArgumentException>(() => new StartupSceneBuilder(SplashBrand.Orvane, fillbaramount, address));
    }
}
