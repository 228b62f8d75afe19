/*
 * Keeps two kinds of state: the static properties live only in memory, in per-engine slots, while
 * the Savekeep methods read and write integers in SavedState.Store. Setters and getters both build
 * their key through the matching Key overload, so a read must be given the same name and numbers
 * as the write. Nothing here copies a value from one kind to the other.
 */
using System.Globalization;
using Platform;

namespace Game.State;

/// <summary>Choices of the hook campaign kept for the life of the running game (one set per engine), and the composed-key accessors.</summary>
public static class Constant
{
    public static bool iscomefromgameplay { get => _iscomefromgameplaySlot.Value; set => _iscomefromgameplaySlot.Value = value; }
    private static readonly EngineLocal<bool> _iscomefromgameplaySlot = new(false);
    public static int modenumber { get => _modenumberSlot.Value; set => _modenumberSlot.Value = value; }
    private static readonly EngineLocal<int> _modenumberSlot = new(1);
    public static int levelnumber { get => _levelnumberSlot.Value; set => _levelnumberSlot.Value = value; }
    private static readonly EngineLocal<int> _levelnumberSlot = new(1);
    public static int totallevels { get => _totallevelsSlot.Value; set => _totallevelsSlot.Value = value; }
    private static readonly EngineLocal<int> _totallevelsSlot = new(15);
    public static int currentChar { get => _currentCharSlot.Value; set => _currentCharSlot.Value = value; }
    private static readonly EngineLocal<int> _currentCharSlot = new(1);

    /// <summary>The enumerator's name for a defined value, else the number itself ("4", "41").</summary>
    public static string StemText(int value)
        => Enum.IsDefined(typeof(SavekeepName), value) ? ((SavekeepName)value).ToString() : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// TotalCoins gives "TotalCoins", the same text as SavedKeys.HookCoins. Renaming an enumerator
    /// changes the key, and values saved under the old name are no longer found.
    /// </summary>
    public static string Key(SavekeepName name) => StemText((int)name);

    /// <summary>
    /// The number follows the stem with no separator: unlocklevels with mode 2 gives
    /// "unlocklevels2".
    /// </summary>
    public static string Key(SavekeepName name, int ModeNumber) => StemText((int)name) + ModeNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Colour ids shift the stem itself, so colour 1 of character 2 is "42", colour 0 is "color2".</summary>
    public static string Key(SavekeepName name, int colorid, int charid) => StemText((int)name + colorid) + charid.ToString(CultureInfo.InvariantCulture);

    public static void setSavekeep(SavekeepName name, int value) => SavedState.Store.SetInt(Key(name), value);

    /// <summary>
    /// Two integers after the name mean mode and value here, but colour and character in
    /// GetSavekeepValue.
    /// </summary>
    public static void setSavekeep(SavekeepName name, int ModeNumber, int value) => SavedState.Store.SetInt(Key(name, ModeNumber), value);

    public static void setSavekeep(SavekeepName name, int colorid, int charid, int value) => SavedState.Store.SetInt(Key(name, colorid, charid), value);

    /// <summary>
    /// A key that was never set reads as 0, the same as a stored 0.
    /// </summary>
    public static int GetSavekeepValue(SavekeepName name) => SavedState.Store.GetInt(Key(name), 0);

    public static int GetSavekeepValue(SavekeepName name, int ModeNumber) => SavedState.Store.GetInt(Key(name, ModeNumber), 0);

    public static int GetSavekeepValue(SavekeepName name, int colorid, int charid) => SavedState.Store.GetInt(Key(name, colorid, charid), 0);
}
