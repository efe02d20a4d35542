/*
 * Lays the animator's states out in a grid, six to a row, reading from the top left. Build takes
 * the states from NinjaAnimator, so a new state gets its own cell without a change here; the
 * camera is centred on the grid, but its zoom is not adapted to more rows.
 */
using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// Every state of the ninja's animator side by side, each at the middle frame of its clip and named, drawn by the
/// game's renderer: <c>--screenshot poses.png --frames 2 --scene PlayerPoses</c>.
/// </summary>
public static class NinjaPoseSheet
{
    public const string Name = "PlayerPoses";
    private const int Columns = 6;
    private static readonly Vector2 Cell = new(20f / Columns, 3.75f);
    private const float FeetAboveCell = 0.75f, LabelAboveCell = 0.3f;

    public static void Build(Scene scene)
    {
        IReadOnlyList<ControllerState> states = NinjaAnimator.Controller.States;
        // Rounds up, so a part-filled row counts: 13 states give 18 / 6 = 3 rows.
        int rows = (states.Count + Columns - 1) / Columns;
        var camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.Background = new Color(0.2f, 0.24f, 0.34f);
        camera.Transform.Position = new Vector3(Columns * Cell.X * 0.5f, rows * Cell.Y * 0.5f, 0f);

        for (int i = 0; i < states.Count; i++)
        {
            ControllerState state = states[i];
            // World y grows upwards, so the row is flipped: with 3 rows, state 7 lands in column
            // 1, row 1.
            var corner = new Vector2(i % Columns * Cell.X, (rows - 1 - i / Columns) * Cell.Y);
            var pose = scene.CreateObject(state.Name).AddComponent<SpriteRenderer>();
            pose.Transform.Position = new Vector3(corner.X + Cell.X * 0.5f, corner.Y + FeetAboveCell, 0f);
            // Integer division: 4 frames give index 2, 1 gives 0. A clip needs at least one frame.
            pose.Sprite = state.Clip.Frames[state.Clip.Frames.Count / 2];

            var label = scene.CreateObject(state.Name + " label").AddComponent<TextLabel>();
            label.Transform.Position = new Vector3(corner.X + Cell.X * 0.5f, corner.Y + LabelAboveCell, 0f);
            label.Text = $"{state.Name} ({state.Clip.Frames.Count})";
            label.Size = 0.32f;
        }
    }
}
