using System.Globalization;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// The editor writes colours as "#AARRGGBB" or "#RRGGBB" (alpha first, unlike most hex colours).
public static class TiledColor
{
    public static bool TryParse(string text, out Color32 color)
    {
        color = Color32.Transparent;
        var digits = text.AsSpan();
        if (digits.StartsWith("#")) digits = digits[1..];
        if (digits.Length != 6 && digits.Length != 8) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        byte alpha = digits.Length == 8 ? (byte)(value >> 24) : (byte)255;
        color = new Color32((byte)(value >> 16), (byte)(value >> 8), (byte)value, alpha);
        return true;
    }

    // An unset colour is written as an empty string; it reads as transparent.
    public static Color32 Parse(string text, LevelLocation at, string what)
    {
        if (text.Length == 0) return Color32.Transparent;
        return TryParse(text, out var color)
            ? color
            : throw at.Error($"{what} \"{text}\" is not a colour (expected #AARRGGBB or #RRGGBB)");
    }
}
