/*
 * Compose turns an art set into one picture in two passes over the same rows: the first adds up
 * row sizes to fix the canvas, the second paints at those positions, and Scale enlarges the result
 * last. Layout decides which frames share a row and which carry a marker colour. Both passes take
 * sizes from the same width and height helpers, so a change to what is drawn in a cell has to be
 * matched there or rows will overlap or be cut off.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// Lays out every animation of an art set as a labelled row of frames on a backdrop, enlarged with nearest
/// neighbour, so the art can be judged as a whole. Marked frames get a coloured bar, pivots a magenta dot.
/// </summary>
public static class ContactSheet
{
    /// <summary>
    /// ArtExport lower-cases these names to build its file names, so renaming a member renames the
    /// written sheets.
    /// </summary>
    public enum Backdrop { Grey, Night }

    private const int Pad = 3, LabelHeight = 8;
    private static readonly Color32 GreyBack = Color32.FromHex("#7f7f86");
    private static readonly Color32 SheetBack = Color32.FromHex("#2a2a30");
    private static readonly Color32 PivotDot = Color32.FromHex("#ff3cf0");

    private static readonly Dictionary<string, Color32> MarkerColours = new()
    {
        [AnimationMarkers.Strike] = Color32.FromHex("#ff4040"),
        [AnimationMarkers.Footstep] = Color32.FromHex("#40e060"),
        [AnimationMarkers.Throw] = Color32.FromHex("#ffd040"),
        [AnimationMarkers.Jump] = Color32.FromHex("#40a0ff"),
        [AnimationMarkers.Finish] = Color32.FromHex("#ffffff"),
    };

    private sealed record Cell(PaintedFrame Frame, string Caption, Color32? Mark);
    private sealed record Row(string Title, List<Cell> Cells);

    /// <summary>
    /// Limit in unscaled pixels, applied only to rows of single pictures; animation rows grow as
    /// wide as their frames need.
    /// </summary>
    private const int MaxStillRowWidth = 420;

    public static PixelImage Compose(ArtSet set, Backdrop backdrop, int scale)
    {
        var rows = Layout(set);
        // Starting from the heading means a set without animations still yields a sheet, 11 pixels
        // high before scaling.
        int width = TinyFont.Measure(set.Name) + 2 * Pad, height = LabelHeight + Pad;
        foreach (var row in rows)
        {
            width = Math.Max(width, Math.Max(RowWidth(row), TinyFont.Measure(row.Title) + 2 * Pad));
            height += RowHeight(row);
        }
        var canvas = new PixelCanvas(width, height);
        canvas.Clear(SheetBack);
        TinyFont.Draw(canvas, Pad, 2, set.Name, Color32.FromHex("#ffd54a"));
        int y = LabelHeight + Pad;
        foreach (var row in rows)
        {
            if (row.Title.Length > 0) TinyFont.Draw(canvas, Pad, y + 1, row.Title, ArtPalette.White);
            int top = y + (row.Title.Length > 0 ? LabelHeight : 0);
            int ch = CellHeight(row), x = Pad;
            foreach (var cell in row.Cells)
            {
                int cw = CellWidth(cell);
                PaintBackdrop(canvas, x, top, cw, ch, backdrop);
                var f = cell.Frame;
                // Centres the picture in its cell; a 24 pixel frame in a 28 pixel cell starts 2
                // pixels in.
                int ox = x + (cw - f.Image.Width) / 2, oy = top + (ch - f.Image.Height) / 2;
                canvas.Blit(f.Image, ox, oy);
                // Plotted after the picture, as the pivot is counted from the picture's own corner
                // and would otherwise be covered.
                canvas.Plot(ox + f.PivotX, oy + f.PivotY, PivotDot);
                TinyFont.Draw(canvas, x, top + ch + 2, cell.Caption, Color32.FromHex("#b0b0c0"));
                // The bar fills what the caption leaves of the cell: with a 28 pixel cell and the
                // caption "3", it starts 6 pixels in and is 22 wide.
                if (cell.Mark is { } mark)
                    canvas.FillRect(x + TinyFont.Measure(cell.Caption) + 2, top + ch + 3, cw - TinyFont.Measure(cell.Caption) - 2, 2, mark);
                x += cw + Pad;
            }
            y += RowHeight(row);
        }
        return Scale(canvas.Image, scale);
    }

    /// <summary>One row per animation; single pictures are gathered into rows of captioned cells.</summary>
    private static List<Row> Layout(ArtSet set)
    {
        var rows = new List<Row>();
        Row? stills = null;
        foreach (var a in set.Animations)
        {
            if (a.Frames.Count == 1)
            {
                var cell = new Cell(a.Frames[0], a.Name, null);
                // A still wider than the limit gets a row to itself, since the check only opens a
                // new row and never rejects a cell.
                if (stills is null || RowWidth(stills) + CellWidth(cell) + Pad > MaxStillRowWidth)
                {
                    stills = new Row("", []);
                    rows.Add(stills);
                }
                stills.Cells.Add(cell);
                continue;
            }
            // Ends the current row of stills, so a later single picture starts a fresh row below
            // this animation and the set's order is kept.
            stills = null;
            var cells = new List<Cell>();
            for (int i = 0; i < a.Frames.Count; i++)
            {
                Color32? mark = null;
                // If several markers name the same frame, the last one enumerated gives the
                // colour; a marker without an entry in the table shows white.
                foreach (var (marker, frames) in a.Markers)
                    if (Array.IndexOf(frames, i) >= 0) mark = MarkerColours.GetValueOrDefault(marker, ArtPalette.White);
                cells.Add(new Cell(a.Frames[i], i.ToString(), mark));
            }
            rows.Add(new Row(Title(a), cells));
        }
        return rows;
    }

    private static int CellWidth(Cell c) => Math.Max(c.Frame.Image.Width + 4, TinyFont.Measure(c.Caption));

    private static int CellHeight(Row row)
    {
        int h = 0;
        foreach (var c in row.Cells) h = Math.Max(h, c.Frame.Image.Height + 4);
        return h;
    }

    private static int RowWidth(Row row)
    {
        int w = Pad;
        foreach (var c in row.Cells) w += CellWidth(c) + Pad;
        return w;
    }

    /// <summary>
    /// A titled row of 24 pixel frames takes 8 + 28 + 8 + 3 = 47 pixels; an untitled row of stills
    /// saves the first 8.
    /// </summary>
    private static int RowHeight(Row row) => (row.Title.Length > 0 ? LabelHeight : 0) + CellHeight(row) + LabelHeight + Pad;

    private static string Title(PaintedAnimation a)
    {
        string title = $"{a.Name}  {a.Frames.Count}F {a.FramesPerSecond:0.#}FPS{(a.Loop ? " LOOP" : "")}";
        foreach (var (marker, frames) in a.Markers)
            title += $"  {marker}={string.Join(",", frames)}";
        return title;
    }

    private static void PaintBackdrop(PixelCanvas canvas, int x, int y, int w, int h, Backdrop backdrop)
    {
        if (backdrop == Backdrop.Grey) canvas.FillRect(x, y, w, h, GreyBack);
        else canvas.GradientRect(x, y, w, h, ArtPalette.Sky, 0.15f, 0.75f);
    }

    public static PixelImage Scale(PixelImage src, int scale)
    {
        var dst = new PixelImage(src.Width * scale, src.Height * scale);
        // Integer division repeats source pixels: at scale 3, columns 0 to 2 read source column 0
        // and column 3 reads column 1.
        for (int y = 0; y < dst.Height; y++)
            for (int x = 0; x < dst.Width; x++)
                dst.Pixels[y * dst.Width + x] = src.Pixels[(y / scale) * src.Width + x / scale];
        return dst;
    }
}
