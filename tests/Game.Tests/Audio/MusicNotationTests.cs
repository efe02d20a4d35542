/// <summary>
/// Checks how written music becomes numbers: scale degrees to notes, notes to hertz, and pattern
/// text to timed events, with unknown symbols refused.
/// </summary>
public class MusicNotationTests
{
    [Theory]
    [InlineData(0, 62)]
    [InlineData(2, 65)]
    [InlineData(4, 70)]
    [InlineData(5, 74)]
    [InlineData(9, 82)]
    [InlineData(-1, 58)]
    [InlineData(-5, 50)]
    public void Hirajoshi_degrees_climb_through_octaves_both_ways(int degree, int expectedNote)
    {
        // Five degrees make an octave, so degree 5 is 62 + 12 = 74, and degree -1 is degree 4 an
        // octave down, 70 - 12 = 58.
        Assert.Equal(expectedNote, PentatonicScale.Hirajoshi(62).Note(degree));
    }

    [Theory]
    [InlineData(69f, 440f)]
    [InlineData(81f, 880f)]
    [InlineData(60f, 261.63f)]
    public void Note_numbers_give_equal_tempered_frequencies(float note, float hz)
    {
        Assert.Equal(hz, Pitch.FromNote(note), 0.01f);
    }

    [Fact]
    public void A_pattern_counts_every_step_but_bar_lines_take_no_time()
    {
        var events = NotePattern.Events("5-3-|--k-", beatsPerStep: 0.5, startBeat: 8);

        // The k is on step 6, so it falls at 8 + 6 × 0.5 = 11; counting the bar line would give
        // 11.5.
        Assert.Equal([(8.0, '5'), (9.0, '3'), (11.0, 'k')], events);
    }

    [Fact]
    public void A_symbol_that_is_not_a_degree_is_refused()
    {
        Assert.Throws<FormatException>(() => NotePattern.Degree('x'));
        Assert.Throws<FormatException>(() => TaikoPart.Play(new float[10], '7', 1f, 1));
    }
}
