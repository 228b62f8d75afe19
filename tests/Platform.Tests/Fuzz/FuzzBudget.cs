using System.Globalization;
using FsCheck;

namespace Platform.Tests.Fuzz;

/// <summary>
/// How many inputs each fuzz property tries: a few thousand in a normal test run, any number by hand with
/// <c>DIGSITE_FUZZ_CASES=1000000 dotnet test DigSite.slnx --filter Category=Fuzz</c>. A failure prints the
/// smallest input found and the random start that replays it.
/// </summary>
public static class FuzzBudget
{
    public const int DefaultCases = 3000;

    public static Config Config => Config.QuickThrowOnFailure.WithMaxTest(Cases).WithEndSize(400).WithQuietOnSuccess(true);

    public static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("DIGSITE_FUZZ_CASES"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : DefaultCases;
}
