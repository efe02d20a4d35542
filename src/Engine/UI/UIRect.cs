using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>
/// A rectangle laid out inside its parent's rectangle. Everything is in reference pixels with y down:
/// anchors and pivot are fractions of a rectangle measured from its top-left corner. A rectangle's local space has
/// its origin at its pivot; its object's transform scale (x, y) scales it and its children about the pivot.
/// A rectangle on a canvas's object, or with no rectangle above it, is a root and covers the whole reference screen.
/// </summary>
public sealed class UIRect : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 size = new(100f, 100f);

    /// <summary>Top-left of the anchor box, as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }
    /// <summary>Bottom-right of the anchor box; equal to <see cref="AnchorMin"/> for a rectangle of fixed size.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }
    public Vector2 Pivot { get => pivot; set => pivot = value; }
    /// <summary>Offset of the pivot from its reference point in the anchor box (the point at <see cref="Pivot"/> of that box).</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }
    /// <summary>Size added to the anchor box: the rectangle's size when the anchors meet, a margin when they stretch.</summary>
    public Vector2 Size { get => size; set => size = value; }

    public Vector2 Scale
    {
        get
        {
            Vector3 s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    public UIRect? ParentRect
    {
        get
        {
            if (SceneObject.GetComponent<UICanvas>() is not null) return null;
            return SceneObject.Parent?.GetComponent<UIRect>();
        }
    }

    /// <summary>The rectangle in its own local space (origin at the pivot, before its scale).</summary>
    public ScreenRect LocalRect
    {
        get
        {
            Resolve(out ScreenRect local, out _);
            return local;
        }
    }

    /// <summary>The rectangle on the reference screen, after every scale above it.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            Resolve(out ScreenRect local, out ScreenMapping map);
            return ScreenRectPoints.Spanning(map.Apply(local.Position), map.Apply(local.End()));
        }
    }

    /// <summary>Where the pivot sits on the reference screen; setting it moves the anchored position to match.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            Resolve(out _, out ScreenMapping map);
            return map.Offset;
        }
        set
        {
            if (ParentRect is not { } parent) return;
            parent.Resolve(out _, out ScreenMapping parentMap);
            if (!parentMap.TryInvert(value, out Vector2 target)) return;
            Resolve(out _, out ScreenMapping own);
            parentMap.TryInvert(own.Offset, out Vector2 current);
            anchoredPosition += target - current;
        }
    }

    public Vector2 LocalToScreen(Vector2 local)
    {
        Resolve(out _, out ScreenMapping map);
        return map.Apply(local);
    }

    /// <summary>False when a scale of zero above (or on) this rectangle collapses it to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        Resolve(out _, out ScreenMapping map);
        return map.TryInvert(screen, out local);
    }

    /// <summary>Resolved once: the pointer's hit test asks this of every target under each canvas every frame.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        Resolve(out ScreenRect rect, out ScreenMapping map);
        return map.TryInvert(screen, out Vector2 local) && rect.Contains(local);
    }

    /// <summary>Fixed size at one point of the parent; the pivot sits on that point, offset by the position.</summary>
    public UIRect Place(Vector2 anchor, Vector2 position, Vector2 rectSize)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        size = rectSize;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (left, top, right, bottom).</summary>
    public UIRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        size = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>Own local rectangle and the mapping from own local space to the screen, walking up the parents.</summary>
    internal void Resolve(out ScreenRect local, out ScreenMapping toScreen)
    {
        if (ParentRect is not { } parent)
        {
            ResolveAsRoot(out local, out toScreen);
            return;
        }
        parent.Resolve(out ScreenRect parentLocal, out ScreenMapping parentMap);
        ResolveIn(parentLocal, parentMap, out local, out toScreen);
    }

    internal static void ResolveAsRoot(out ScreenRect local, out ScreenMapping toScreen)
    {
        local = new ScreenRect(0f, 0f, ReferenceScreen.Width, ReferenceScreen.Height);
        toScreen = ScreenMapping.Identity;
    }

    /// <summary>Own rectangle and mapping inside the parent's, already resolved: a walk down a tree resolves each rectangle once.</summary>
    internal void ResolveIn(in ScreenRect parentLocal, in ScreenMapping parentMap, out ScreenRect local, out ScreenMapping toScreen)
    {
        Vector2 from = parentLocal.PointAt(anchorMin);
        Vector2 to = parentLocal.PointAt(anchorMax);
        Vector2 span = to - from + size;
        Vector2 pivotInParent = from + (to - from) * pivot + anchoredPosition;
        local = new ScreenRect(-pivot.X * span.X, -pivot.Y * span.Y, span.X, span.Y);
        toScreen = parentMap.Then(pivotInParent, Scale);
    }
}

/// <summary>Local-to-screen mapping of a rectangle: UI rectangles only translate and scale, never rotate.</summary>
internal readonly record struct ScreenMapping(Vector2 Offset, Vector2 Scale)
{
    public static readonly ScreenMapping Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 local) => Offset + Scale * local;

    /// <summary>A child placed at <paramref name="origin"/> of this space with its own scale.</summary>
    public ScreenMapping Then(Vector2 origin, Vector2 scale) => new(Apply(origin), Scale * scale);

    public bool TryInvert(Vector2 screen, out Vector2 local)
    {
        if (Scale.X == 0f || Scale.Y == 0f)
        {
            local = Vector2.Zero;
            return false;
        }
        local = (screen - Offset) / Scale;
        return true;
    }
}
