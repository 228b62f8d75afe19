/*
 * Pins the key texts under which progress is saved, and the rules that build them from a stem, a
 * mode, a colour or a vehicle number. A changed text would leave earlier saves unread, so the
 * expected values are written out as literals. The last two tests go through the static
 * SavedState.Store, which they replace with a fresh store before reading or writing.
 */
using Game.State;
using Platform.Logging;
using Platform.State;

namespace Game.Tests.State;

public class SavedKeyTests
{
    /// <summary>The saved format: these texts are what earlier runs wrote, so none may change.</summary>
    [Theory]
    [InlineData(SavedKeys.SelectedLevel, "Selected_level")]
    [InlineData(SavedKeys.UnlockLevel, "unlockLevel")]
    [InlineData(SavedKeys.RateDialogShown, "rateDialoug_show")]
    [InlineData(SavedKeys.ComingFromGameplay, "Coming_From_GP")]
    [InlineData(SavedKeys.Volume, "savedVolume")]
    [InlineData(SavedKeys.MusicVolume, "savedMusicVolume")]
    [InlineData(SavedKeys.SiteCoins, "totalCoins_Earned")]
    [InlineData(SavedKeys.HookCoins, "TotalCoins")]
    [InlineData(SavedKeys.PrivacyOnce, "privacyonce")]
    [InlineData(SavedKeys.OnceOpenApp, "onceOpenApp")]
    [InlineData(SavedKeys.SelectedCar, "selectedCar")]
    [InlineData(SavedKeys.DailyBonusDontShowAgain, "DAILY_BONUS_DONT_SHOW_AGAIN")]
    [InlineData(SavedKeys.DailyBonusNumber, "DAILY_BONUS_NUMBER_")]
    [InlineData(SavedKeys.DailyBonusLastTime, "DAILY_BONUS_LAST_TIME_")]
    public void KeyTexts_AreTheSavedOnes(string key, string text) => Assert.Equal(text, key);

    [Theory]
    [InlineData(0, "Car0", "Car0 Color")]
    [InlineData(3, "Car3", "Car3 Color")]
    [InlineData(12, "Car12", "Car12 Color")]
    public void VehicleKeys_AppendTheIdAndASpacedColour(int vehicle, string owned, string colourShown)
    {
        Assert.Equal(owned, SavedKeys.CarOwned(vehicle));
        Assert.Equal(colourShown, SavedKeys.CarColorShown(vehicle));
    }

    /// <summary>
    /// The key is the enumerator's own name, odd spelling and casing included, so renaming an
    /// enumerator changes the saved format.
    /// </summary>
    [Theory]
    [InlineData(SavekeepName.TotalCoins, "TotalCoins")]
    [InlineData(SavekeepName.privacyonce, "privacyonce")]
    public void PlainStem_IsTheEnumeratorName(SavekeepName name, string key) => Assert.Equal(key, Constant.Key(name));

    [Theory]
    [InlineData(1, "unlocklevels1")]
    [InlineData(2, "unlocklevels2")]
    public void StemAndMode_HaveNoSeparator(int mode, string key) => Assert.Equal(key, Constant.Key(SavekeepName.unlocklevels, mode));

    /// <summary>
    /// The colour id is added to the enumerator's number before the character is appended. The rows
    /// show that color is 3: colour 1 gives 4, which has no name and prints as a digit, so
    /// character 2 yields "42". Colour -2 lands on 1, which does have a name, hence
    /// "unlocklevels5".
    /// </summary>
    [Theory]
    [InlineData(0, 2, "color2")]
    [InlineData(1, 2, "42")]
    [InlineData(2, 10, "510")]
    [InlineData(1, 12, "412")]
    [InlineData(38, 2, "412")]
    [InlineData(-2, 5, "unlocklevels5")]
    public void ColourKey_ShiftsTheStemByTheColourId(int colour, int character, string key)
        => Assert.Equal(key, Constant.Key(SavekeepName.color, colour, character));

    /// <summary>
    /// With no separator, 4 followed by 12 and 41 followed by 2 both read "412". Saved data depends
    /// on this overlap, so the test holds it in place.
    /// </summary>
    [Fact]
    public void TwoColourPairsWithTheSameKey_ShareOneValue()
    {
        SavedState.Store = new SavedStateStore(new Log());
        Constant.setSavekeep(SavekeepName.color, 1, 12, 1);
        Assert.Equal(1, Constant.GetSavekeepValue(SavekeepName.color, 38, 2));
        // Colour 0 keeps the name and makes "color12", a different key, which still reads 0.
        Assert.Equal(0, Constant.GetSavekeepValue(SavekeepName.color, 0, 12));
    }

    [Fact]
    public void DailyBonusKeys_UseTheirTextsAndDefaults()
    {
        SavedState.Store = new SavedStateStore(new Log());
        // Nothing has been stored yet, so the 1 here and the 0 below are the defaults for missing
        // keys.
        Assert.Equal(1, GameConstants.GetDailyBonusDontShowAgain());
        Assert.Equal(0, GameConstants.GetDailyBonusNumber());
        GameConstants.SetDailyBonusNumber(3);
        Assert.Equal(3, SavedState.Store.GetInt(GameConstants.DAILY_BONUS_NUMBER));
        // Setting the number must not create the time key; the check below relies on that key
        // being missing.
        Assert.False(SavedState.Store.HasKey(GameConstants.DAILY_BONUS_LAST_TIME));

        // Missing: the text of the time it is asked at.
        var asked = new DateTime(2026, 2, 3, 4, 5, 6);
        Assert.True(DateTimeText.TryDecode(GameConstants.GetDailyBonusLastTime(asked), out var read));
        Assert.Equal(asked, read);
    }
}
