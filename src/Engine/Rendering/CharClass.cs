using System.Globalization;

namespace Kolvane.Engine.Rendering;

/// <summary>What the line breaker needs to know about a character.</summary>
internal static class CharClass
{
    // Japanese closing marks, small kana and the prolonged sound mark never begin a line; opening marks never end one.
    private const string NoStart = "、。，．・：；？！ー～…‥」』）］｝〕〉》】〙〗ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ,.!?;:)]}";
    private const string NoEnd = "「『（［｛〔〈《【〘〖([{";

    /// <summary>A space a line may break after; the no-break spaces are not among them.</summary>
    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' or '\u2002' or '\u2003' or '\u2009';

    /// <summary>Scripts written without spaces: a line may break between any two of these.</summary>
    public static bool IsWide(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60')
            or (>= '\uFFE0' and <= '\uFFE6');

    /// <summary>Belongs to the character before it: never split from it.</summary>
    public static bool ContinuesCluster(char c)
    {
        if (char.IsLowSurrogate(c) || c is '\u200D' or (>= '\uFE00' and <= '\uFE0F')) return true;
        UnicodeCategory cat = CharUnicodeInfo.GetUnicodeCategory(c);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    public static bool MayNotStartLine(char c) => NoStart.Contains(c);

    public static bool MayNotEndLine(char c) => NoEnd.Contains(c);
}
