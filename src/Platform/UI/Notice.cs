namespace Platform.UI;

/// <summary>One line shown to the player over everything else, with the real time it was raised at.</summary>
public sealed record Notice(string Cause, string Text, double RaisedAtRealSeconds);
