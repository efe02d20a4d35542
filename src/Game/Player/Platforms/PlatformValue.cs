using Kolvane.Engine.Core;

/// <summary>Keeps a platform's authored value in its allowed range, saying so when it had to.</summary>
internal static class PlatformValue
{
    public static float Within(string what, float value, float min, float max)
    {
        if (value >= min && value <= max) return value;
        float kept = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        Log.Warning($"Platform {what} {value} is outside {min}…{max}; using {kept}.");
        return kept;
    }
}
