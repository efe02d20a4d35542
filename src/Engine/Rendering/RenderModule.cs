using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// Keeps the enabled renderers, cameras, lights and screen drawables, records poses after every physics step
/// (for a host that draws) and builds the frame's draw list. Building reuses every buffer, so a running scene
/// allocates nothing here.
/// </summary>
public sealed class RenderModule : EngineModule
{
    /// <summary>
    /// World units past the view's edges within which a renderer is still asked to draw: its area need not be
    /// exact, and something just leaving or entering the view is drawn in both frames.
    /// </summary>
    public const float CullMargin = 1f;

    // Beyond this the buffers grow as they fill, as they would with no counting: a scene that could draw more at
    // once is rare, and room for it up front would cost more memory than the growth costs time.
    private const int MostReservedDrawItems = 8192;

    /// <summary>
    /// Each renderer's Slot is its index here. Removal reorders the list, so draw order has to come
    /// from the sort keys, not from position.
    /// </summary>
    private readonly List<Renderer> renderers = new();
    private readonly List<ScreenDrawable> screenDrawables = new();
    /// <summary>
    /// Order matters: the first entry is the main camera, and removing it promotes the next one
    /// added.
    /// </summary>
    private readonly List<Camera2D> cameras = new();
    private readonly List<SceneDarkness> darkness = new();
    private readonly ItemBuffer<DrawItem> unsorted = new();
    private readonly ItemBuffer<SortEntry> keys = new();
    private readonly DrawList list = new();
    private readonly DrawContext context;
    private SortEntry[] sortScratch = [];
    /// <summary>
    /// Shared by renderers and screen drawables. Enabling a component again gives it a fresh,
    /// higher number, which puts it later among ties.
    /// </summary>
    private int nextSerial;
    private Font? defaultFont;
    /// <summary>
    /// Kept apart from the font because null is a valid outcome; testing the font alone would retry
    /// a failed load on each read.
    /// </summary>
    private bool defaultFontLoaded;

    public RenderModule()
    {
        context = new DrawContext(this);
        WhiteTexture = MakeWhite();
        WhiteSprite = new Sprite("White", WhiteTexture, new PixelRect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f);
        var dot = new Texture("Dot", PaintDot(16)) { Smooth = true };
        DotSprite = new Sprite("Dot", dot, new PixelRect(0, 0, 16, 16), new Vector2(8f, 8f), 16f);
    }

    /// <summary>Runs after physics and everything else in the step, so it sees each step's final poses.</summary>
    public override int Order => 1000;

    public SortingLayers SortingLayers { get; } = new();
    public Texture WhiteTexture { get; }
    /// <summary>The white texture as a sprite: solid rectangles, untextured particles.</summary>
    public Sprite WhiteSprite { get; }
    /// <summary>A soft round dot, the default particle.</summary>
    public Sprite DotSprite { get; }

    public Camera2D? MainCamera => cameras.Count > 0 ? cameras[0] : null;
    public int RendererCount => renderers.Count;

    /// <summary>Skips renderers whose drawn area lies outside the view and its margin; off only to compare with drawing everything.</summary>
    public bool Culling { get; set; } = true;

    /// <summary>
    /// Whether poses are recorded after each physics step, to blend drawing between steps. A host that never
    /// draws (the headless one) turns it off; building a draw list turns it back on, and the frames just after
    /// are drawn where things are until two steps are recorded again.
    /// </summary>
    public bool RecordsPoses { get; set; } = true;

    /// <summary>How many renderers the last draw list skipped as out of view.</summary>
    public int CulledCount { get; private set; }
    internal ItemBuffer<LightItem> Lights => list.LightBuffer;

    /// <summary>The game's font (the options' font file in assets/fonts), or DejaVu Sans from the system when it is missing; null when neither loads.</summary>
    public Font? DefaultFont
    {
        get
        {
            if (!defaultFontLoaded)
            {
                defaultFontLoaded = true;
                defaultFont = FontLoader.LoadDefault(Runtime.Options.AssetsFolder, Runtime.Options.FontFile, Runtime.Log);
            }
            return defaultFont;
        }
        // Assigning null also counts as loaded, so it turns the default font off instead of
        // bringing it back.
        set
        {
            defaultFont = value;
            defaultFontLoaded = true;
        }
    }

    // ----- registration -----

    // Renderers attached to objects, shown or not: the list keeps room for all, so showing a pooled copy or a
    // hidden part (a flame's glow) for the first time never grows it. The draw buffers likewise keep room for the
    // most items they could all add at once, so a busy moment of the level (the camera on a tall wall of tiles,
    // every ember up) never grows them mid-level; the room is made at the next draw, in the frame they were counted.
    private int attachedRenderers;
    private int countedDrawItems;

    internal void Count(Renderer r)
    {
        if (r.CountedBy == this) return;
        r.CountedBy = this;
        r.CountedItems = r.MostDrawItems;
        countedDrawItems += r.CountedItems;
        attachedRenderers++;
        if (attachedRenderers > renderers.Capacity) renderers.Capacity = Math.Max(attachedRenderers, renderers.Capacity * 2);
    }

    /// <summary>A counted renderer's most items changed (an emitter given more particles, a tilemap resized).</summary>
    internal void Recount(Renderer r)
    {
        if (r.CountedBy != this) return;
        countedDrawItems += r.MostDrawItems - r.CountedItems;
        r.CountedItems = r.MostDrawItems;
    }

    internal void Uncount(Renderer r)
    {
        if (r.CountedBy != this) return;
        r.CountedBy = null;
        countedDrawItems -= r.CountedItems;
        attachedRenderers--;
    }

    private void KeepRoomForCountedItems()
    {
        int room = Math.Min(countedDrawItems, MostReservedDrawItems);
        if (room <= list.World.Array.Length) return;
        unsorted.Reserve(room);
        keys.Reserve(room);
        list.World.Reserve(room);
        if (sortScratch.Length < keys.Array.Length) sortScratch = new SortEntry[keys.Array.Length];
    }

    internal void Add(Renderer r)
    {
        Count(r); // one attached while no runtime was current is counted when first shown
        // A clone of a live renderer arrives with its source's slot; only a slot that really holds it counts.
        if (r.Slot >= 0 && r.Slot < renderers.Count && renderers[r.Slot] == r) return;
        r.Slot = renderers.Count;
        r.Serial = nextSerial++;
        r.Pose.Reset();
        renderers.Add(r);
    }

    /// <summary>
    /// Removes in constant time by moving the last renderer into the freed slot: taking slot 1 out
    /// of four moves slot 3 to 1. A renderer whose slot does not hold it is ignored, so removing
    /// twice does nothing.
    /// </summary>
    internal void Remove(Renderer r)
    {
        int slot = r.Slot;
        if (slot < 0 || slot >= renderers.Count || renderers[slot] != r) return;
        Renderer last = renderers[^1];
        renderers[slot] = last;
        last.Slot = slot;
        renderers.RemoveAt(renderers.Count - 1);
        // Must come after the moved renderer's slot is set, since r may itself be the last one and
        // would otherwise keep a stale slot.
        r.Slot = -1;
    }

    internal void Add(ScreenDrawable d)
    {
        if (screenDrawables.Contains(d)) return;
        d.Serial = nextSerial++;
        screenDrawables.Add(d);
    }

    internal void Remove(ScreenDrawable d) => screenDrawables.Remove(d);

    internal void AddCamera(Camera2D c)
    {
        if (cameras.Contains(c)) return;
        c.Pose.Reset();
        c.TargetPose.Reset();
        cameras.Add(c);
    }

    internal void RemoveCamera(Camera2D c) => cameras.Remove(c);
    internal void AddDarkness(SceneDarkness d) { if (!darkness.Contains(d)) darkness.Add(d); }
    internal void RemoveDarkness(SceneDarkness d) => darkness.Remove(d);

    // ----- frame loop -----

    protected internal override void PhysicsStep(float step)
    {
        if (!RecordsPoses) return;
        for (int i = 0; i < renderers.Count; i++) renderers[i].Pose.Record(renderers[i].Transform);
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera2D c = cameras[i];
            c.Pose.Record(c.Transform);
            if (c.InterpolateWith is { } target) c.TargetPose.Record(target);
        }
    }

    /// <summary>Starts every history afresh: one left from before recording stopped would blend from a pose long gone.</summary>
    private void ResumePoseRecording()
    {
        RecordsPoses = true;
        for (int i = 0; i < renderers.Count; i++) renderers[i].Pose.Reset();
        for (int i = 0; i < cameras.Count; i++)
        {
            cameras[i].Pose.Reset();
            cameras[i].TargetPose.Reset();
        }
    }

    /// <summary>Builds what this frame shows. With no camera, the world is skipped and screen-space items still draw.</summary>
    public DrawList BuildDrawList()
    {
        if (!RecordsPoses) ResumePoseRecording();
        float alpha = Runtime.Clock.PhysicsInterpolation;
        list.Clear();
        KeepRoomForCountedItems();
        Camera2D? camera = MainCamera;
        if (camera is not null)
        {
            View view = DrawnView(camera, alpha);
            context.View = view;
            list.Background = camera.Background;
            list.Darkness = darkness.Count > 0 ? darkness[0].Color : Color.Clear;
            CollectWorld(alpha);
        }
        else
        {
            list.Background = Color.Black;
            list.Darkness = Color.Clear;
            context.View = new View(Vector2.Zero, ReferenceScreen.Height / 11.25f);
        }
        CollectScreen();
        return list;
    }

    private static View DrawnView(Camera2D camera, float alpha)
    {
        camera.Pose.Sample(camera.Transform, alpha, out Vector3 p, out _);
        // Shifts the camera by as much as its target's drawn position differs from its real one,
        // so the two move together on screen. With the target at x = 8 and then 10 and alpha 0.25,
        // it is drawn at 8.5 and the camera moves by −1.5. The offset is zero when the target was
        // moved outside the physics step.
        if (camera.InterpolateWith is { } target && !target.Owner.IsDestroyed) p += camera.TargetPose.DrawOffset(target, alpha);
        return camera.ViewAt(new Vector2(p.X, p.Y));
    }

    private void CollectWorld(float alpha)
    {
        unsorted.Clear();
        keys.Clear();
        context.Begin(unsorted, keys);
        WorldRect seen = context.View.Visible.Expanded(CullMargin);
        int culled = 0;
        for (int i = 0; i < renderers.Count; i++)
            if (!Collect(renderers[i], alpha, seen)) culled++;
        CulledCount = culled;
        SortInto(list.World);
    }

    /// <summary>Asks one renderer for its items at its drawn pose; false when it was skipped as out of view.</summary>
    private bool Collect(Renderer r, float alpha, in WorldRect seen)
    {
        Transform t = r.Transform;
        r.Pose.Sample(t, alpha, out Vector3 position, out float rotation);
        context.Position = position;
        context.RotationZ = rotation;
        context.Scale = t.LossyScale;
        try
        {
            if (Culling && r.TryGetDrawnArea(context, out WorldRect area) && !seen.Overlaps(area)) return false;
            context.SetSort(r.LayerIndex(SortingLayers), r.SortingOrder, position.Z, r.Serial);
            r.Draw(context);
        }
        catch (Exception ex)
        {
            Hooks.ReportError(ex, r, "Draw");
        }
        return true;
    }

    private void CollectScreen()
    {
        unsorted.Clear();
        keys.Clear();
        context.Begin(unsorted, keys);
        for (int i = 0; i < screenDrawables.Count; i++)
        {
            ScreenDrawable d = screenDrawables[i];
            // Layer and depth are constant here, leaving ScreenOrder to decide and the serial to
            // settle ties.
            context.SetSort(0, d.ScreenOrder, 0f, d.Serial);
            try
            {
                d.Draw(context);
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, d, "Draw");
            }
        }
        SortInto(list.Screen);
    }

    /// <summary>
    /// Sorts the small key entries instead of the draw items, then copies each item once through
    /// its Index: sorted indices 2, 0, 1 output unsorted items 2, 0, 1. The span stops at Count
    /// because the backing array can be longer.
    /// </summary>
    private void SortInto(ItemBuffer<DrawItem> output)
    {
        Span<SortEntry> span = keys.Array.AsSpan(0, keys.Count);
        SortEntrySorter.Sort(span, ref sortScratch);
        DrawItem[] source = unsorted.Array;
        for (int i = 0; i < span.Length; i++) output.Add() = source[span[i].Index];
    }

    /// <summary>
    /// Empties the last built list so that it does not go on showing the scene being unloaded.
    /// </summary>
    protected internal override void SceneUnloading(Scene scene) => list.Clear();

    private static PixelImage PaintDot(int size)
    {
        PixelImage falloff = LightFalloff.Paint(size, 0.4f);
        var image = new PixelImage(size, size);
        // The falloff's red channel becomes alpha over pure white, so the dot's softness lies only
        // in its transparency and a tint keeps its own hue.
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = new Color32(255, 255, 255, falloff.Pixels[i].R);
        return image;
    }

    private static Texture MakeWhite()
    {
        var image = new PixelImage(1, 1);
        image[0, 0] = new Color32(255, 255, 255);
        return new Texture("White", image);
    }
}
