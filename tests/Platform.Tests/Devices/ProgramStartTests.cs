/*
 * Runs ProgramPath, SystemProcessLauncher and ProgramOutput against real shell scripts on disk.
 * xUnit builds a new instance for each test case, so each case has its own temporary folder, which
 * Dispose removes with its contents. Script puts runnable files there, and the searches are given
 * that folder as their path. The planted-program test is the exception: it writes beside the test
 * binaries and has to delete its file itself.
 */
using Platform.Devices;

namespace Platform.Tests.Devices;

/// <summary>Helper programs are found in the absolute folders of PATH only, and a helper that hangs is given up on.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ProgramStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("programs").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The right to run is set by hand because File.WriteAllText creates a file without it, and the
    /// search skips such a file.
    /// </summary>
    private string Script(string folder, string name, string body)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Fact]
    public void AProgramBesideTheGame_IsNotStarted_InPlaceOfOneFromPath()
    {
        // .NET looks in the game's own folder before PATH when given a bare name.
        string name = "digsite-probe-" + Guid.NewGuid().ToString("N")[..8];
        string marker = Path.Combine(_folder, "ran");
        // The random name keeps the script from matching a real program on PATH, so "not
        // installed" is the only right answer.
        string planted = Script(AppContext.BaseDirectory, name, $"touch '{marker}'");
        try
        {
            string? error = new SystemProcessLauncher().Start(name, [], exited: null);

            Assert.Equal($"{name} is not installed", error);
            Assert.False(File.Exists(marker), "the planted program ran");
        }
        finally
        {
            File.Delete(planted);
        }
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("bin", false)]
    [InlineData("ABSOLUTE", true)]
    [InlineData(":ABSOLUTE", true)]
    public void OnlyAbsoluteFoldersOfPath_AreSearched(string searchPath, bool found)
    {
        Script(_folder, "helper", "true");
        Directory.CreateDirectory(Path.Combine(_folder, "bin"));
        Script(Path.Combine(_folder, "bin"), "helper", "true");
        string saved = Environment.CurrentDirectory;
        // Attribute arguments must be constants, so ABSOLUTE stands for the folder until run time.
        // ":ABSOLUTE" becomes an empty entry followed by the folder: the empty one is passed over
        // and the search goes on.
        string? result = ProgramPath.Find("helper", searchPath.Replace("ABSOLUTE", _folder));
        Assert.Equal(found ? Path.Combine(_folder, "helper") : null, result);
        Assert.Equal(saved, Environment.CurrentDirectory);
    }

    [Fact]
    public void AFileWithoutTheRightToRun_IsNotAProgram()
    {
        File.WriteAllText(Path.Combine(_folder, "helper"), "#!/bin/sh\ntrue\n");
        Assert.Null(ProgramPath.Find("helper", _folder));
    }

    [Fact]
    public void AHelperThatHangs_IsEndedAfterTheLimit_AndGivesNoAnswer()
    {
        // It prints a line before it hangs, so the null below shows that partial output is thrown
        // away. With exec, sleep takes over the shell's process and no separate child is left
        // behind.
        Script(_folder, "fc-match", "echo /some/font.ttf; exec sleep 60");
        Script(_folder, "quick", "echo answer");

        Assert.Null(ProgramOutput.Read("fc-match", [], TimeSpan.FromMilliseconds(300), _folder));
        // The limit is generous so that a slow machine does not fail a helper that does finish.
        Assert.Equal("answer\n", ProgramOutput.Read("quick", [], TimeSpan.FromSeconds(20), _folder));
    }
}
