using System.Numerics;
using Moonblade.Content.Levels;

namespace Game.Tests.Levels;

// A coarse model of where the player can get to, cell by cell. Walls and ceilings are ignored. From a cell the
// player can reach any cell up to MaxSpan columns away (a gap of four) and up to MaxRise rows higher (a jump and
// the air jump, with margin below the six and a half they reach), or any lower one. The cells it can be in are
// standing cells, the decks of moving and chain platforms along their paths, and the air of shafts between two
// terrain walls at most four cells apart, which wall jumps climb.
internal sealed class Reachability
{
    public const int MaxSpan = 5, MaxRise = 5, MaxShaftWidth = 4;

    private readonly LevelGrid grid;
    private readonly bool[,] places;

    public Reachability(LevelGrid grid)
    {
        this.grid = grid;
        places = new bool[grid.Width, grid.Height];
        for (int x = 0; x < grid.Width; x++)
            for (int y = 0; y < grid.Height; y++)
                places[x, y] = grid.CanStand(x, y) || InShaft(x, y);
        foreach (var platform in grid.OfClass("MovingPlatform")) AddPlatformDecks(platform);
        foreach (var chain in grid.OfClass("ChainPlatform")) AddChainBoard(chain);
    }

    public bool IsPlace(int x, int y) => grid.Inside(x, y) && places[x, y];

    // Every place reachable from the start (forward) or from which the goal is reachable (backward).
    public HashSet<(int X, int Y)> From((int X, int Y) start) => Flood(start, forward: true);

    public HashSet<(int X, int Y)> To((int X, int Y) goal) => Flood(goal, forward: false);

    // The first place at or just below a point: where something standing at that point is in the model.
    public (int X, int Y)? PlaceAt(Vector2 point)
    {
        var (x, y) = LevelGrid.CellOf(point);
        for (int down = 0; down <= 1; down++)
            if (IsPlace(x, y - down)) return (x, y - down);
        return null;
    }

    // A pickup or trigger is touched from a place a little to either side and at most a jump below.
    public static bool Touches(HashSet<(int X, int Y)> reached, int x, int y)
    {
        for (int dx = -2; dx <= 2; dx++)
            for (int dy = 0; dy <= MaxRise + 1; dy++)
                if (reached.Contains((x + dx, y - dy))) return true;
        return false;
    }

    private HashSet<(int X, int Y)> Flood((int X, int Y) origin, bool forward)
    {
        var seen = new HashSet<(int X, int Y)> { origin };
        var queue = new Queue<(int X, int Y)>([origin]);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            for (int tx = x - MaxSpan; tx <= x + MaxSpan; tx++)
                for (int ty = 0; ty < grid.Height; ty++)
                {
                    int rise = forward ? ty - y : y - ty;
                    if (rise > MaxRise || !IsPlace(tx, ty) || !seen.Add((tx, ty))) continue;
                    queue.Enqueue((tx, ty));
                }
        }
        return seen;
    }

    private bool InShaft(int x, int y)
    {
        if (!grid.IsOpen(x, y)) return false;
        int left = 1, right = 1;
        while (left <= MaxShaftWidth && grid.IsOpen(x - left, y)) left++;
        while (right <= MaxShaftWidth && grid.IsOpen(x + right, y)) right++;
        return grid.IsTerrain(x - left, y) && grid.IsTerrain(x + right, y) && left + right - 1 <= MaxShaftWidth;
    }

    // A rider can be anywhere the deck's top passes, so every cell on it along the path is a place.
    private void AddPlatformDecks(Moonblade.Content.Tiled.TiledObject platform)
    {
        float halfWidth = MovingPlatformKind.Width.Read(platform) / 2f;
        var points = grid.World.Points(platform);
        bool loops = MovingPlatformKind.Mode.Read(platform) == PlatformMode.Loop;
        for (int i = 0; i + 1 < points.Length + (loops ? 1 : 0); i++)
        {
            Vector2 from = points[i], to = points[(i + 1) % points.Length];
            int steps = Math.Max(1, (int)(Vector2.Distance(from, to) * 4f));
            for (int s = 0; s <= steps; s++) AddDeck(Vector2.Lerp(from, to, s / (float)steps), halfWidth);
        }
    }

    private void AddChainBoard(Moonblade.Content.Tiled.TiledObject chain)
    {
        var anchor = grid.Position(chain);
        AddDeck(anchor - new Vector2(0f, ChainPlatformKind.ChainLength.Read(chain)), ChainPlatformKind.Width.Read(chain) / 2f);
    }

    private void AddDeck(Vector2 topCentre, float halfWidth)
    {
        int y = (int)MathF.Round(topCentre.Y);
        for (int x = (int)MathF.Floor(topCentre.X - halfWidth + 0.01f); x < (int)MathF.Ceiling(topCentre.X + halfWidth - 0.01f); x++)
            if (grid.IsOpen(x, y)) places[x, y] = true;
    }
}
