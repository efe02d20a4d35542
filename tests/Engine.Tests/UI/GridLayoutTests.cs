/*
 * Checks where a grid layout puts its children: six are made in a 400 x 300 grid, one is switched
 * off, and after one tick the screen rectangles of the others are compared with the expected
 * corners.
 */
using System.Numerics;
using Kolvane.Engine.UI;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Padding leaves 380 of the width. Three cells take 340 and four would take 460, so 0 columns
    /// gives three, starting at 10 + (380 - 340) / 2 = 30. Two columns take 220 and start at 90.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 30f, 20f, 150f, 20f, 270f, 20f, 30f, 100f, 150f, 100f })]   // three fit, the block centred
    [InlineData(2, new[] { 90f, 20f, 210f, 20f, 90f, 100f, 210f, 100f, 90f, 180f })]
    public void Active_children_fill_cells_row_by_row_from_the_top_left(int columns, float[] topLefts)
    {
        using var ui = new UIFixture();
        UIRect grid = UIFactory.Rect(ui.Root, "Levels").Place(Vector2.Zero, Vector2.Zero, new Vector2(400f, 300f));
        UIGridLayout layout = grid.SceneObject.AddComponent<UIGridLayout>();
        layout.CellSize = new Vector2(100f, 60f);
        layout.Spacing = new Vector2(20f, 20f);
        layout.Padding = new Vector4(10f, 20f, 10f, 0f);
        layout.Columns = columns;
        var cells = new List<UIRect>();
        for (int i = 0; i < 6; i++) cells.Add(UIFactory.Rect(grid.SceneObject, $"Level{i}"));
        // An inactive child takes no cell: Level3 moves up into the third place.
        cells[2].SceneObject.SetActive(false);

        ui.Runtime.Tick();

        var active = cells.Where(c => c.SceneObject.ActiveSelf).ToList();
        for (int i = 0; i < active.Count; i++)
        {
            Assert.Equal(new Vector2(topLefts[i * 2], topLefts[i * 2 + 1]), active[i].ScreenRect.Position);
            Assert.Equal(new Vector2(100f, 60f), active[i].ScreenRect.Size);
        }
    }
}
