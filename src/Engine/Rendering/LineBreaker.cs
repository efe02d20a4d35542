namespace Kolvane.Engine.Rendering;

/// <summary>
/// Cuts text into lines no wider than a width. Explicit newlines always break. Inside a paragraph a line breaks
/// after spaces (which are dropped at the break) or between characters of scripts written without spaces, keeping
/// Japanese closing marks off a line's start; a word wider than the whole width breaks between characters.
/// Fills a caller's list, so a reused list allocates nothing.
/// </summary>
public static class LineBreaker
{
    /// <summary>Lines of <paramref name="text"/>; a width that is not positive and finite wraps nothing. Empty text has no lines.</summary>
    public static void Break(ReadOnlySpan<char> text, float maxWidth, in TextMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        if (text.IsEmpty) return;
        bool wraps = maxWidth > 0f && float.IsFinite(maxWidth);
        int start = 0;
        while (true)
        {
            int newline = text[start..].IndexOf('\n');
            int end = newline < 0 ? text.Length : start + newline;
            int visibleEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            if (wraps) Paragraph(text, start, visibleEnd, maxWidth, metrics, lines);
            else lines.Add(new TextLine(start, visibleEnd - start, metrics.Width(text[start..visibleEnd])));
            if (newline < 0) return;
            start = end + 1;
        }
    }

    private static void Paragraph(ReadOnlySpan<char> text, int start, int end, float maxWidth, in TextMetrics metrics, List<TextLine> lines)
    {
        if (start == end)
        {
            lines.Add(new TextLine(start, 0, 0f));
            return;
        }
        while (start < end)
        {
            int lineEnd = -1;
            float lineWidth = 0f;
            for (int at = start + 1; at <= end; at++)
            {
                if (!MayBreakBefore(text, at, end)) continue;
                int visible = TrimSpaces(text, start, at);
                if (visible == start) continue;
                float width = metrics.Width(text[start..visible]);
                if (width > maxWidth) break;
                lineEnd = at;
                lineWidth = width;
            }
            if (lineEnd < 0)
            {
                lineEnd = LongestFittingPrefix(text, start, end, maxWidth, metrics, out lineWidth);
                lines.Add(new TextLine(start, lineEnd - start, lineWidth));
                start = lineEnd;
                continue;
            }
            lines.Add(new TextLine(start, TrimSpaces(text, start, lineEnd) - start, lineWidth));
            start = lineEnd;
        }
    }

    /// <summary>Whether a line may end just before <paramref name="at"/> (the paragraph's end always may).</summary>
    private static bool MayBreakBefore(ReadOnlySpan<char> text, int at, int end)
    {
        if (at == end) return true;
        char before = text[at - 1], after = text[at];
        if (CharClass.IsSpace(after) || CharClass.ContinuesCluster(after)) return false;
        if (CharClass.IsSpace(before)) return true;
        if (!CharClass.IsWide(before) && !CharClass.IsWide(after)) return false;
        return !CharClass.MayNotStartLine(after) && !CharClass.MayNotEndLine(before);
    }

    /// <summary>A word too wide for a line: as many whole characters as fit, never fewer than one.</summary>
    private static int LongestFittingPrefix(ReadOnlySpan<char> text, int start, int end, float maxWidth, in TextMetrics metrics, out float width)
    {
        int best = NextCluster(text, start, end);
        width = metrics.Width(text[start..best]);
        for (int at = NextCluster(text, best, end); at <= end && at > best; at = NextCluster(text, at, end))
        {
            float w = metrics.Width(text[start..at]);
            if (w > maxWidth) break;
            best = at;
            width = w;
        }
        return best;
    }

    private static int NextCluster(ReadOnlySpan<char> text, int at, int end)
    {
        if (at >= end) return end;
        at++;
        while (at < end && CharClass.ContinuesCluster(text[at])) at++;
        return at;
    }

    private static int TrimSpaces(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && CharClass.IsSpace(text[end - 1])) end--;
        return end;
    }
}
