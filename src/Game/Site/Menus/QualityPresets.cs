using Platform;
using Platform.Devices;

namespace Game.Site.Menus;

/// <summary>
/// The settings' three graphics presets, shared by both campaigns' menus so a choice made in one is the preset the
/// other shows: 1 low, 2 medium (where every run starts), 3 high. The choice lasts for the run.
/// </summary>
public static class QualityPresets
{
    public const int LowQualityLevel = 1;
    public const int MediumQualityLevel = 3;
    public const int HighQualityLevel = 5;

    /// <summary>Applies preset 1, 2 or 3; returns false, changing nothing, for any other value.</summary>
    public static bool Apply(Engine engine, int preset)
    {
        var (level, antiAliasing) = preset switch
        {
            1 => (LowQualityLevel, 0),
            2 => (MediumQualityLevel, 0),
            // One sample, as the high preset has always had.
            3 => (HighQualityLevel, 1),
            _ => (-1, 0),
        };
        if (level < 0) return false;
        var quality = Device.Of(engine).Quality;
        quality.SetLevel(level, applyExpensiveChanges: false);
        quality.VSyncCount = 0;
        quality.AntiAliasing = antiAliasing;
        return true;
    }

    /// <summary>The preset the engine's quality level stands at: 1, 2 or 3, or 0 for a level no preset sets.</summary>
    public static int Current(Engine engine) => Device.Of(engine).Quality.Level switch
    {
        LowQualityLevel => 1,
        MediumQualityLevel => 2,
        HighQualityLevel => 3,
        _ => 0,
    };
}
