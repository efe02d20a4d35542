using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Timeline;
using Kolvane.Engine.UI;
using Moonblade.Content.Levels;

/// <summary>
/// "Intro": the story told before the first level. The scene holds the story's still pieces, grouped by beat and
/// named for the timeline (assets/timelines/Intro.json), which switches the groups on and off, moves the figures,
/// shows the captions and plays the sounds; the code here only places them.
/// </summary>
public static class IntroScene
{
    public const string Name = "Intro";
    public const string TimelineName = "Intro";
    public const int CaptionCount = 11;

    /// <summary>The top of the painted ground, where the figures stand.</summary>
    private const float Floor = -3.05f;
    /// <summary>Where the road's second stretch starts: the camera pans to it in the dangers beat.</summary>
    private const float FarStretch = 20f;
    private static readonly Color Backing = new(0.02f, 0.02f, 0.06f, 0.6f);
    private static readonly Color Ink = Color.FromHex("#f2ead6");

    /// <summary>The art sets the story draws.</summary>
    private static readonly string[] ArtSets = [IntroArt.Set, "background", LevelObjectArt.Set, "ninja"];

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>
    /// Starts painting the story's pictures and synthesizing its music on workers, so the frames that build the
    /// story and start its timeline do not: called while the player is still choosing a level.
    /// </summary>
    public static void PrepareAhead()
    {
        GameArt.Shared.PaintAhead(ArtSets);
        _ = SoundLibrary.Shared.Prepare(IntroSounds.Music);
    }

    private static void Build(Scene scene)
    {
        BuildSky(scene);
        BuildVillage(scene);
        BuildLord(scene);
        BuildRoad(scene);
        BuildGraveyard(scene);
        BuildTraps(scene);
        BuildFortress(scene);
        BuildNinja(scene);

        var fade = scene.CreateObject("Fade").AddComponent<ScreenImage>();
        fade.Rect = new ScreenRect(0f, 0f, ReferenceScreen.Width, ReferenceScreen.Height);
        fade.Color = Color.Black;
        fade.ScreenOrder = -1;

        UICanvas canvas = UIFactory.Canvas(scene, "Captions");
        BuildCaptions(canvas);
        UIButton skip = SkipCaption.Create(canvas, out UIText skipLabel);
        skipLabel.Text = UILanguage.Texts.skip;

        SceneObject director = scene.CreateObject("Director");
        var player = director.AddComponent<TimelinePlayer>();
        player.Timeline = TimelineAsset.Load(TimelineName);
        var manager = director.AddComponent<IntroManager>();
        manager.playable = player;
        skip.OnClick += manager.OnSkipClicked;
        director.AddComponent<SkipPress>().OnSkip += _ => manager.OnSkipClicked();
    }

    // The sky, the moon and the title ride with the camera, so a pan moves only the ground and what stands on it.
    private static void BuildSky(Scene scene)
    {
        SceneObject cameraObject = scene.CreateObject("Camera");
        cameraObject.AddComponent<Camera2D>().Background = Color.FromHex("#07081a");
        Piece(cameraObject, "Sky", "background", "sky", new Vector2(-10f, 5.625f), -100);
        Piece(cameraObject, "Moon", "background", "moon", new Vector2(5f, 2.6f), -90);
        Piece(cameraObject, "Title", IntroArt.Set, "title", Vector2.Zero, 60).Color = Color.White.WithAlpha(0f);
    }

    private static void BuildVillage(Scene scene)
    {
        SceneObject village = Group(scene, "Village", 0f);
        Ground(village);
        Piece(village, "Pine", IntroArt.Set, "pine", new Vector2(-8.2f, Floor + 0.2f), -12);
        float[] houses = [-4.6f, -0.6f, 3.6f];
        for (int i = 0; i < houses.Length; i++)
        {
            SceneObject house = Piece(village, $"House{i}", IntroArt.Set, $"house_{i}", new Vector2(houses[i], Floor + 0.1f), -10).SceneObject;
            Piece(house, "Windows", IntroArt.Set, $"house_{i}_windows", Vector2.Zero, -9);
        }
    }

    // The lord looms over the village from behind, eyes first.
    private static void BuildLord(Scene scene)
    {
        SceneObject lord = Group(scene, "Lord", 0f);
        Piece(lord, "Figure", IntroArt.Set, "shadow_lord", new Vector2(-2.5f, Floor), -30).Color = Color.White.WithAlpha(0f);
        Piece(lord, "Eyes", IntroArt.Set, "eyes", new Vector2(-2.5f, Floor + 5.5f), -29).Color = Color.White.WithAlpha(0f);
    }

    private static void BuildRoad(Scene scene)
    {
        SceneObject road = Group(scene, "Road", 0f);
        Ground(road);
        Piece(road, "Outcrop", IntroArt.Set, "outcrop", new Vector2(6.5f, Floor - 0.1f), -12);
        Piece(road, "Pine", IntroArt.Set, "pine", new Vector2(-7f, Floor + 0.2f), -12);
        SceneObject star = Piece(road, "Star", IntroArt.Set, "star", new Vector2(-1f, Floor + 1.2f), 12).SceneObject;
        star.AddComponent<StarRotation>().rotationSpeed = -900f;
    }

    private static void BuildGraveyard(Scene scene)
    {
        SceneObject yard = Group(scene, "Graveyard", 0f);
        Ground(yard);
        float[] graves = [-6.5f, -3.5f, -0.5f];
        for (int i = 0; i < graves.Length; i++)
        {
            Piece(yard, $"Grave{i}", IntroArt.Set, $"grave_{IntroArt.GraveVariants - 1 - i}", new Vector2(graves[i], Floor + 0.15f), -5);
            // Skeletons start below the earth and are drawn behind it, so they climb out of it.
            Animated(yard, $"Skeleton{i}", IntroArt.Set, "story_skeleton", new Vector2(graves[i] + 1.1f, Floor - 1.3f), -1);
        }
        Piece(yard, "Samurai", IntroArt.Set, "samurai", new Vector2(5.5f, Floor + 0.05f), 5).FlipX = true;
        Piece(yard, "Pine", IntroArt.Set, "pine", new Vector2(8.5f, Floor + 0.2f), -12);
    }

    private static void BuildTraps(Scene scene)
    {
        SceneObject traps = Group(scene, "Traps", FarStretch);
        Ground(traps);
        Piece(traps, "Spikes", IntroArt.Set, "spikes", new Vector2(-5.5f, Floor + 0.1f), 4);
        SceneObject saw = Piece(traps, "Saw", IntroArt.Set, "saw", new Vector2(-1f, Floor + 0.6f), 3).SceneObject;
        saw.AddComponent<StarRotation>().rotationSpeed = -540f;
        Animated(traps, "Flame", IntroArt.Set, "story_flame", new Vector2(3f, Floor + 0.1f), 4);
        for (int i = 0; i < 5; i++)
            Animated(traps, $"Coin{i}", LevelObjectArt.Set, "coin", new Vector2(5.4f + i * 0.7f, Floor + 0.4f), 6);
    }

    private static void BuildFortress(Scene scene)
    {
        SceneObject fortress = Group(scene, "Fortress", 0f);
        Ground(fortress);
        Piece(fortress, "Keep", IntroArt.Set, "fortress", new Vector2(4.5f, Floor + 0.3f), -20);
        SpriteRenderer moon = Piece(fortress, "CagedMoon", "background", "moon", new Vector2(4.5f, 3.1f), -19);
        moon.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        moon.Color = Color.FromHex("#8088a8");
        Piece(fortress, "Cage", IntroArt.Set, "cage", new Vector2(4.5f, 3.2f), -18);
        Piece(fortress, "Eyes", IntroArt.Set, "eyes", new Vector2(4.5f, 0.4f), -17);
    }

    private static void BuildNinja(Scene scene)
    {
        SceneObject ninja = scene.CreateObject("Ninja");
        ninja.Transform.Position = new Vector3(-12f, Floor, 0f);
        var renderer = ninja.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameArt.Shared.Sprite("ninja", "idle");
        renderer.SortingOrder = 10;
        var controller = new AnimationController("intro_ninja");
        controller.AddState("Idle", PaintedClips.Clip("ninja", "idle"));
        controller.AddState("Run", PaintedClips.Clip("ninja", "run"));
        ninja.AddComponent<Animator>().Controller = controller;
        ninja.SetActive(false);
    }

    // One label per caption, each switched on by the timeline at its moment; the band behind keeps them readable.
    private static void BuildCaptions(UICanvas canvas)
    {
        UIImage band = UIFactory.Image(canvas.SceneObject, "Band", Backing);
        band.RaycastTarget = false;
        band.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -82f), new Vector2(1100f, 104f));
        for (int i = 0; i < CaptionCount; i++)
        {
            UIText label = UIFactory.Text(canvas.SceneObject, CaptionName(i), "", 30f, Ink);
            label.Wrap = true;
            label.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -82f), new Vector2(1040f, 96f));
            label.SceneObject.AddComponent<IntroText>().textIndex = i;
            label.SceneObject.SetActive(false);
        }
    }

    public static string CaptionName(int index) => $"Caption{index:00}";

    private static SceneObject Group(Scene scene, string name, float x)
    {
        SceneObject group = scene.CreateObject(name);
        group.Transform.Position = new Vector3(x, 0f, 0f);
        group.SetActive(false);
        return group;
    }

    // The story's ground strip is 20 units wide, one view; its pivot is its top-left corner.
    private static void Ground(SceneObject parent) =>
        Piece(parent, "Ground", IntroArt.Set, "ground", new Vector2(-10f, -2.625f), 0);

    private static SpriteRenderer Piece(SceneObject parent, string name, string set, string picture, Vector2 at, int order)
    {
        SceneObject piece = parent.Scene!.CreateObject(name, parent);
        piece.Transform.LocalPosition = new Vector3(at, 0f);
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameArt.Shared.Sprite(set, picture);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static void Animated(SceneObject parent, string name, string set, string animation, Vector2 at, int order)
    {
        SpriteRenderer renderer = Piece(parent, name, set, animation, at, order);
        renderer.SceneObject.AddComponent<Animator>().Controller = PaintedClips.Player(set, animation);
    }
}
