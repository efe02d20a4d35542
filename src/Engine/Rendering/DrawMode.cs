namespace Kolvane.Engine.Rendering;

/// <summary>How a sprite fills its drawn size: stretched whole, nine-slice (corners kept, edges and centre stretched), or repeated.</summary>
public enum DrawMode : byte { Simple, Sliced, Tiled }

/// <summary>Which part of a filled image shows as its fill amount drops from 1 to 0.</summary>
public enum FillMethod : byte { None, LeftToRight, RightToLeft, BottomToTop, TopToBottom }
