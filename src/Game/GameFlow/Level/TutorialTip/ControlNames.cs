using System.Text;
using Kolvane.Engine.Input;

/// <summary>
/// Writes the controls into a tip's text: "{Fire1}" becomes the keys bound to that button ("J / Ctrl"), or its pad
/// buttons while a gamepad is in use, read from the bindings so a rebinding shows at once.
/// </summary>
public static class ControlNames
{
    public static string Fill(string text, InputConfiguration bindings, InputSource source)
    {
        if (!text.Contains('{')) return text;
        var filled = new StringBuilder(text.Length + 16);
        int at = 0;
        while (at < text.Length)
        {
            int open = text.IndexOf('{', at), close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                filled.Append(text, at, text.Length - at);
                break;
            }
            filled.Append(text, at, open - at);
            string name = text.Substring(open + 1, close - open - 1);
            ButtonAction? action = bindings.Buttons.FirstOrDefault(b => b.Name == name);
            // An unknown name is left as written, so a typo shows in play rather than vanishing.
            filled.Append(action is null ? text.Substring(open, close - open + 1) : Controls(action, source));
            at = close + 1;
        }
        return filled.ToString();
    }

    private static string Controls(ButtonAction action, InputSource source)
    {
        IEnumerable<string> names = source == InputSource.Gamepad
            ? action.Bindings.Where(b => b.Pad is not null).Select(b => PadName(b.Pad!.Value))
            : action.Bindings.Where(b => b.Key != Key.None).Select(b => KeyName(b.Key));
        return string.Join(" / ", names.Distinct());
    }

    /// <summary>A pad button as pads label it.</summary>
    public static string PadName(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.DPadLeft => "D-pad ←",
        PadButton.DPadRight => "D-pad →",
        PadButton.DPadUp => "D-pad ↑",
        PadButton.DPadDown => "D-pad ↓",
        _ => button.ToString(),
    };

    /// <summary>A key as its cap reads.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Escape => "Esc",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        _ => key.ToString(),
    };
}
