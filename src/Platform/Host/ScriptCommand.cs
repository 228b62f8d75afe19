using Platform.Input;

namespace Platform.Host;

/// <summary>One line of an input script, parsed.</summary>
public sealed record ScriptCommand(int LineNumber, ScriptCommandKind Kind, string Text = "", double Seconds = 0, Key Key = Key.None, float Value = 0f);
