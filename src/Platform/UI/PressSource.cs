namespace Platform.UI;

/// <summary>What holds a control down; a control stays pressed while any of them does.</summary>
[Flags]
internal enum PressSource
{
    None = 0,
    Pointer = 1,
    Script = 2,
    Key = 4,
    Pad = 8,
}
