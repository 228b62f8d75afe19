using System.Text;
using Platform.Logging;
using Platform.State;

namespace Platform.Input;

/// <summary>
/// The player's own bindings, on top of the defaults: an action (named by its default key, the one the game's
/// controls are built with) may be worked by another key or another pad input, and a few options are on or off.
/// Kept in <see cref="FileName"/> beside the saved state, never among the saved-state keys; written whole through
/// <see cref="AtomicFile"/> on every change. A damaged file is set aside with one log line and the defaults apply.
/// Without a save folder the bindings live for the run only.
/// </summary>
public sealed class ControlBindings
{
    public const string FileName = "controls.txt";
    private const string Header = "controls 1";

    private readonly Dictionary<Key, Key> _keys = new();
    private readonly Dictionary<Key, PadInput> _pads = new();
    private readonly HashSet<string> _options = new(StringComparer.Ordinal);
    private readonly Log _log;

    public ControlBindings(string? path, Log log)
    {
        Path = path;
        _log = log;
        Load();
    }

    public string? Path { get; }

    /// <summary>Raised after every change, so shown key caps and help can follow.</summary>
    public event Action? Changed;

    /// <summary>The key that works <paramref name="action"/> now.</summary>
    public Key KeyFor(Key action) => _keys.TryGetValue(action, out var key) ? key : IsTaken(action) ? Key.None : action;

    /// <summary>The action a pressed key works: its own unless it was moved to another action or its action moved away.</summary>
    public Key ActionOf(Key pressed)
    {
        foreach (var (action, key) in _keys)
            if (key == pressed) return action;
        return _keys.ContainsKey(pressed) ? Key.None : pressed;
    }

    /// <summary>The pad input the player gave <paramref name="action"/>, or null for the machine layout's own.</summary>
    public PadInput? PadFor(Key action) => _pads.TryGetValue(action, out var pad) ? pad : null;

    public bool IsOn(string option) => _options.Contains(option);

    /// <summary>Gives <paramref name="action"/> the key <paramref name="key"/>; an action that had that key takes this one's old key.</summary>
    public void BindKey(Key action, Key key)
    {
        Key old = KeyFor(action);
        Key other = ActionOf(key);
        Set(action, key);
        if (other != Key.None && other != action) Set(other, old);
        Save();
    }

    /// <summary>Gives <paramref name="action"/> the pad input <paramref name="pad"/>; any other action the player had put on it is let go of it.</summary>
    public void BindPad(Key action, PadInput pad)
    {
        foreach (var taken in _pads.Where(p => p.Value == pad && p.Key != action).Select(p => p.Key).ToArray()) _pads.Remove(taken);
        _pads[action] = pad;
        Save();
    }

    public void SetOption(string option, bool on)
    {
        if (on ? _options.Add(option) : _options.Remove(option)) Save();
    }

    /// <summary>Back to the defaults, options included.</summary>
    public void Reset()
    {
        _keys.Clear();
        _pads.Clear();
        _options.Clear();
        Save();
    }

    /// <summary>The layout with the player's pad bindings put in: a rebound action leaves its default input, and an input given to an action leaves the others it had.</summary>
    public IReadOnlyList<PadBinding> Apply(IReadOnlyList<PadBinding> layout)
    {
        if (_pads.Count == 0) return layout;
        var given = new HashSet<PadInput>(_pads.Values);
        var result = layout.Where(b => !_pads.ContainsKey(b.Key) && !given.Contains(b.Pad)).ToList();
        foreach (var (action, pad) in _pads) result.Add(new PadBinding(pad, action));
        return result;
    }

    private bool IsTaken(Key action) => _keys.ContainsValue(action);

    private void Set(Key action, Key key)
    {
        if (key == action) _keys.Remove(action);
        else _keys[action] = key;
    }

    private void Save()
    {
        Changed?.Invoke();
        if (Path is null) return;
        try
        {
            AtomicFile.Write(Path, stream =>
            {
                using var writer = new StreamWriter(stream, new UTF8Encoding(false), leaveOpen: true);
                writer.Write(Text());
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Control bindings {Path} could not be written: {e.Message}");
        }
    }

    private string Text()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (action, key) in _keys.OrderBy(k => k.Key)) text.Append($"key {action} {key}\n");
        foreach (var (action, pad) in _pads.OrderBy(p => p.Key)) text.Append($"pad {action} {PadNames.Of(pad)}\n");
        foreach (var option in _options.Order(StringComparer.Ordinal)) text.Append($"option {option}\n");
        return text.ToString();
    }

    private void Load()
    {
        if (Path is null || !File.Exists(Path)) return;
        string text;
        try
        {
            text = File.ReadAllText(Path, new UTF8Encoding(false, throwOnInvalidBytes: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Damaged(e.Message);
            return;
        }
        try
        {
            Parse(text);
        }
        catch (FormatException e)
        {
            _keys.Clear();
            _pads.Clear();
            _options.Clear();
            Damaged(e.Message);
        }
    }

    private void Parse(string text)
    {
        var lines = text.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0).ToArray();
        if (lines.Length == 0 || lines[0] != Header) throw new FormatException($"it does not start with '{Header}'");
        for (int i = 1; i < lines.Length; i++)
        {
            var w = lines[i].Split(' ');
            FormatException Bad() => new($"line {i + 1} is not a binding");
            if (w.Length == 3 && w[0] == "key" && KeyNamed(w[1]) is { } action && KeyNamed(w[2]) is { } key)
            {
                if (_keys.ContainsValue(key) || _keys.ContainsKey(action)) throw Bad();
                Set(action, key);
            }
            else if (w.Length == 3 && w[0] == "pad" && KeyNamed(w[1]) is { } padAction
                && PadNames.TryParsePadInput(w[2], out var pad) && pad != PadInput.None)
                _pads[padAction] = pad;
            else if (w.Length == 2 && w[0] == "option" && w[1].Length > 0 && w[1].All(c => char.IsAsciiLetterLower(c) || c == '-'))
                _options.Add(w[1]);
            else throw Bad();
        }
    }

    // Names only: enum parsing would also take numbers and lists.
    private static Key? KeyNamed(string name)
        => name.All(char.IsAsciiLetterOrDigit) && !char.IsAsciiDigit(name[0]) && Enum.TryParse<Key>(name, out var key) && key != Key.None ? key : null;

    private void Damaged(string reason)
    {
        var (aside, problem) = AtomicFile.SetAside(Path!, DateTime.UtcNow);
        _log.Write(aside is not null
            ? $"Control bindings {Path} were damaged ({reason}); kept as {aside}, using the default controls"
            : $"Control bindings {Path} were damaged ({reason}) and could not be set aside ({problem}); using the default controls");
    }
}
