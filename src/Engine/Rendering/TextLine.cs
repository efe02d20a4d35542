namespace Kolvane.Engine.Rendering;

/// <summary>One laid-out line: a range of the text and its measured width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width)
{
    public ReadOnlySpan<char> Of(string text) => text.AsSpan(Start, Length);
}
