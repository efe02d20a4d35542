public enum TerrainKind { Stone, Wood }

/// <summary>Which of the four neighbours hold the same terrain; an open side gets an edge, an open top a mossy lip.</summary>
[Flags]
public enum NeighbourMask
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 4,
    Left = 8,
    All = Up | Right | Down | Left,
}
