namespace Platform.UI;

/// <summary>
/// One line shown to the player over everything else, with the real time it was raised at. A brief one is a passing
/// status line (a gamepad plugged in or pulled out): shown for less time, low in the middle of the window, where the
/// play screens keep no control or card.
/// </summary>
public sealed record Notice(string Cause, string Text, double RaisedAtRealSeconds, bool IsBrief = false);
