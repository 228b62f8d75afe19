namespace Platform.Host;

/// <summary>How input scripts reach on-screen controls by their object names.</summary>
public interface IScriptControls
{
    /// <summary>True when a control of that name is shown (its object active in the hierarchy).</summary>
    bool IsShown(string name);

    /// <summary>Press and release, as a player's click. Returns an error text, or null when done.</summary>
    string? Click(string name);

    /// <summary>Press and hold. Returns an error text, or null when done.</summary>
    string? Down(string name);

    /// <summary>Release a held control. Returns an error text, or null when done.</summary>
    string? Up(string name);
}
