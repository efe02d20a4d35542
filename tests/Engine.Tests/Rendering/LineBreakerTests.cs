/*
 * Checks how text is split into lines for a given width. The Lines helper runs LineBreaker with a
 * simple measure, where a Latin letter is one unit and a CJK character two, and turns the
 * resulting ranges back into strings. The Cases table holds the expected breaks for several
 * scripts, and further tests check the ranges and widths themselves and that no character is lost
 * at widths from 1 to 30.
 */
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LineBreakerTests
{
    private static string[] Lines(string text, float width)
    {
        var lines = new List<TextLine>();
        // Break does not return text; it fills the list with ranges into the source string, which
        // Of cuts out below.
        LineBreaker.Break(text, width, UnitTextMeasure.Metrics, lines);
        return lines.Select(l => l.Of(text).ToString()).ToArray();
    }

    // Lines are joined with '|' to keep the table readable; CJK characters are two units wide.
    public static TheoryData<string, string, float, string> Cases => new()
    {
        { "English at spaces", "the quick brown fox jumps", 10f, "the quick|brown fox|jumps" },
        { "a line that fits exactly", "the quick", 9f, "the quick" },
        { "runs of spaces vanish at a break", "one   two", 4f, "one|two" },
        { "spaces inside a line stay", "a  b", 10f, "a  b" },
        { "leading spaces of a paragraph stay", "  indented text", 10f, "  indented|text" },
        { "Turkish", "Bin yıl boyunca dolunay, sessiz vadiyi gözetti.", 16f, "Bin yıl boyunca|dolunay, sessiz|vadiyi gözetti." },
        { "Turkish dotted and dotless i", "Ay kılıcı ışığında İzmir", 10f, "Ay kılıcı|ışığında|İzmir" },
        { "Spanish with accents", "La espada brilló en él", 11f, "La espada|brilló en|él" },
        { "a combining accent stays with its letter", "corazo\u0301n", 3f, "cor|azo\u0301|n" },
        { "Japanese between characters", "月の刃が夜を切る", 6f, "月の刃|が夜を|切る" },
        { "Japanese marks never start a line", "こんにちは、世界。", 10f, "こんにち|は、世界。" },
        { "an opening bracket never ends a line", "静か「谷」", 6f, "静か|「谷」" },
        { "Latin then kana breaks between them", "Moonbladeの世界", 10f, "Moonblade|の世界" },
        { "a long word breaks by characters", "supercalifragilistic is long", 8f, "supercal|ifragili|stic is|long" },
        { "a character wider than the width still gets a line", "日本", 1f, "日|本" },
        { "a surrogate pair stays whole", "a😀b", 1f, "a|😀|b" },
        { "newlines kept, an empty line too", "first line\n\nthird", 20f, "first line||third" },
        { "a trailing newline ends with an empty line", "end\n", 20f, "end|" },
        { "Windows newlines", "a\r\nb", 20f, "a|b" },
        { "newlines break even without a width", "a long line\nnext", 0f, "a long line|next" },
        { "an infinite width wraps nothing", "a long line", float.PositiveInfinity, "a long line" },
    };

    /// <summary>
    /// One example from the table: in "こんにちは、世界。" five kana fill the width of 10, but the comma may
    /// not start a line, so は moves down with it and the first line is only 8 wide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Text_breaks_into_the_expected_lines(string what, string text, float width, string expected)
    {
        // Splitting keeps empty parts, so "end|" expects a second, empty line. The row's
        // description only serves to name the case in the failure message.
        Assert.True(expected.Split('|').SequenceEqual(Lines(text, width)), $"{what}: got {string.Join("|", Lines(text, width))}");
    }

    [Fact]
    public void Empty_text_has_no_lines_and_each_line_carries_its_range_and_width()
    {
        Assert.Empty(Lines("", 10f));

        // The stale entry proves that Break clears the list before filling it.
        var lines = new List<TextLine> { new(9, 9, 9f) };
        LineBreaker.Break("ab cd 月", 5f, UnitTextMeasure.Metrics, lines);
        // "ab cd" takes 5 characters and 5 units from index 0. The space at index 5 belongs to no
        // line, and 月 follows at index 6 with one character but two units.
        Assert.Equal([new TextLine(0, 5, 5f), new TextLine(6, 1, 2f)], lines);
    }

    [Fact]
    public void Every_character_ends_up_on_a_line_in_order()
    {
        string[] texts = ["Night after night the darkness grew, and the villages fell silent.", "夜ごとに闇は深まり、村々は静まり返った。",
            "Entonces el Señor de las Sombras robó su luz", "xxxxxxxxxxxxxxxxxxxxxxxxxxxxxx yy"];
        foreach (string text in texts)
        for (float width = 1f; width <= 30f; width += 1f)
        {
            string[] lines = Lines(text, width);
            // Spaces are removed from both sides because those at a break are dropped; everything
            // else must survive in order.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            // At width 1 a CJK character still needs its 2 units, hence the lower limit of 2.
            foreach (string line in lines)
                Assert.True(UnitTextMeasure.Metrics.Width(line) <= MathF.Max(width, 2f), $"'{line}' is wider than {width}");
        }
    }
}
