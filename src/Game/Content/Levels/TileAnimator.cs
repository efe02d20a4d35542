using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Moonblade.Content.Levels;

// Plays the tileset's tile animations on one tile layer: each animated cell shows its frames in turn for the
// durations the editor gave them, on scaled time, so a paused game holds them still.
public sealed class TileAnimator : Component
{
    private sealed class AnimatedCell(int x, int y, TileOrientation orientation, Sprite[] frames, float[] ends)
    {
        public readonly int X = x, Y = y;
        public readonly TileOrientation Orientation = orientation;
        public readonly Sprite[] Frames = frames;
        // When each frame ends, from the start of the loop; the last is the loop's length.
        public readonly float[] Ends = ends;
        public int Shown;
    }

    private readonly List<AnimatedCell> cells = [];
    private TilemapRenderer? tiles;
    private float time;

    public int CellCount => cells.Count;

    public void Add(int x, int y, TileOrientation orientation, Sprite[] frames, float[] seconds)
    {
        var ends = new float[seconds.Length];
        float sum = 0f;
        for (int i = 0; i < seconds.Length; i++) ends[i] = sum += seconds[i];
        if (sum > 0f) cells.Add(new AnimatedCell(x, y, orientation, frames, ends));
    }

    protected override void OnStart() => tiles = GetComponent<TilemapRenderer>();

    protected override void OnFrame()
    {
        if (tiles is null) return;
        time += GameTime.DeltaTime;
        foreach (AnimatedCell cell in cells)
        {
            float t = time % cell.Ends[^1];
            int frame = 0;
            while (t >= cell.Ends[frame]) frame++;
            if (frame == cell.Shown) continue;
            cell.Shown = frame;
            tiles.SetTile(cell.X, cell.Y, cell.Frames[frame], cell.Orientation);
        }
    }
}
