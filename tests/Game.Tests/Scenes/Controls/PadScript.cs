using Platform.Input;

namespace Game.Tests.Scenes.Controls;

/// <summary>
/// Rewrites a level's key and click script into the same moves on the gamepad, through a machine layout: each key to
/// the first pad input bound to it (a stick pushed fully, a trigger pulled, a button held), each machine control to
/// its key first, the rear-arm stick's axes to the pad inputs of its keys, and a dialog's lone button to A pressed
/// twice (once to focus it, once to press it). Anything else a pad cannot do is refused, so a test cannot pass by
/// leaving keys in.
/// </summary>
internal static class PadScript
{
    private static readonly Dictionary<string, Key> ControlKeys = new(StringComparer.Ordinal)
    {
        ["Gas"] = Key.Up, ["Reverse"] = Key.Down, ["LeftTurn"] = Key.Left, ["RighTurn"] = Key.Right,
        ["FolkLifter_Lift_Up"] = Key.Insert, ["FolkLifter_Lift_Down"] = Key.Delete,
        ["UpwardpointerDown"] = Key.R, ["DownwardpointerDown"] = Key.F, ["LeftpointerDown"] = Key.Q, ["RightpointerDown"] = Key.E,
    };

    private static readonly HashSet<string> LoneDialogButtons = new(StringComparer.Ordinal) { "Ok_dailoug_pressed", "okBtnPressed" };

    /// <summary>The rear-arm stick's axes and their keys for -1 and +1.</summary>
    private static readonly Dictionary<string, (Key Minus, Key Plus)> StickAxes = new(StringComparer.Ordinal)
    {
        ["ExcavatorHorizontal"] = (Key.J, Key.L),
        ["ExcavatorVerticle"] = (Key.K, Key.I),
    };

    public static string From(string script, IReadOnlyList<PadBinding> layout)
    {
        var lines = new List<string>();
        foreach (var raw in script.Split('\n'))
        {
            var w = raw.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0 || w[0].StartsWith('#')) continue;
            switch (w[0])
            {
                case "key-down": lines.Add(Hold(layout, Parse(w[1]), true)); break;
                case "key-up": lines.Add(Hold(layout, Parse(w[1]), false)); break;
                case "down": lines.Add(Hold(layout, ControlKeys[w[1]], true)); break;
                case "up": lines.Add(Hold(layout, ControlKeys[w[1]], false)); break;
                case "click" when LoneDialogButtons.Contains(w[1]):
                    lines.AddRange(["pad-button a down", "wait 0.05", "pad-button a up", "wait 0.05", "pad-button a down", "wait 0.05", "pad-button a up"]);
                    break;
                case "click":
                    lines.AddRange([Hold(layout, ControlKeys[w[1]], true), "wait 0.05", Hold(layout, ControlKeys[w[1]], false)]);
                    break;
                case "axis":
                    var (minus, plus) = StickAxes[w[1]];
                    float v = float.Parse(w[2], System.Globalization.CultureInfo.InvariantCulture);
                    lines.Add(Hold(layout, minus, v < 0f));
                    lines.Add(Hold(layout, plus, v > 0f));
                    break;
                case "wait" or "wait-for-shown" or "wait-for-log" or "expect-log": lines.Add(raw.Trim()); break;
                default: throw new ArgumentException($"a pad cannot do '{raw.Trim()}'");
            }
        }
        return string.Join('\n', lines) + "\n";
    }

    private static Key Parse(string name) => KeyNames.TryParse(name, out var key) ? key : throw new ArgumentException(name);

    private static string Hold(IReadOnlyList<PadBinding> layout, Key key, bool held)
    {
        var pad = layout.First(b => b.Key == key).Pad;
        string name = PadNames.Of(pad);
        return pad switch
        {
            PadInput.LeftTrigger or PadInput.RightTrigger => $"pad-axis {name} {(held ? 1 : 0)}",
            >= PadInput.LeftStickUp and <= PadInput.RightStickRight => StickLine(pad, held),
            _ => $"pad-button {name} {(held ? "down" : "up")}",
        };
    }

    private static string StickLine(PadInput pad, bool held)
    {
        string name = PadNames.Of(pad); // "left-stick-up"
        string stick = name.StartsWith("left", StringComparison.Ordinal) ? "left" : "right";
        bool vertical = name.EndsWith("up", StringComparison.Ordinal) || name.EndsWith("down", StringComparison.Ordinal);
        bool negative = name.EndsWith("up", StringComparison.Ordinal) || name.EndsWith("left", StringComparison.Ordinal);
        float value = held ? (negative ? -1f : 1f) : 0f;
        return $"pad-axis {stick}-{(vertical ? "y" : "x")} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
    }
}
