using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>
/// Lays out the active children of its rectangle in equal cells, row by row from the top-left. The block of cells
/// is placed inside the padded area by <see cref="Alignment"/> (0 top/left, 0.5 centred, 1 bottom/right).
/// Layout runs before the pointer is routed and again before drawing.
/// </summary>
public sealed class UIGridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 Padding { get; set; }
    /// <summary>A fixed number of columns; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }
    public Vector2 Alignment { get; set; } = new(0.5f, 0f);

    protected internal override void OnEnable() => EngineRuntime.Current.Module<UISystem>().AddLayout(this);

    protected internal override void OnDisable() => EngineRuntime.CurrentOrNull?.ModuleIfPresent<UISystem>()?.RemoveLayout(this);

    public void Arrange()
    {
        UIRect? own = SceneObject.GetComponent<UIRect>();
        if (own is null) return;
        int count = CountCells();
        if (count == 0) return;

        ScreenRect area = own.LocalRect;
        var inner = new Vector2(area.Width - Padding.X - Padding.Z, area.Height - Padding.Y - Padding.W);
        Vector2 pitch = CellSize + Spacing;
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)MathF.Floor((inner.X + Spacing.X) / pitch.X));
        int usedColumns = Math.Min(columns, count);
        int rows = (count + columns - 1) / columns;
        var block = new Vector2(usedColumns * pitch.X - Spacing.X, rows * pitch.Y - Spacing.Y);
        Vector2 origin = new Vector2(Padding.X, Padding.Y) + (inner - block) * Alignment;

        IReadOnlyList<Transform> children = Transform.Children;
        int cell = 0;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].Owner;
            if (!child.ActiveSelf || child.GetComponent<UIRect>() is not { } rect) continue;
            var slot = new Vector2(cell % columns, cell / columns);
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.Size = CellSize;
            rect.AnchoredPosition = origin + slot * pitch + CellSize * 0.5f;
            cell++;
        }
    }

    private int CountCells()
    {
        int count = 0;
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Owner.ActiveSelf && children[i].Owner.GetComponent<UIRect>() is not null) count++;
        return count;
    }
}
