using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;


namespace Moonblade.Enemies.Ending;

/// <summary>
/// "Ending": under the freed moon the ninja stands before what is left of the Shadow Lord, moonlight rising off the
/// armour, while the story's last beats, the title and the credits go by; then the game goes on to the next scene.
/// </summary>
public static class EndingScene
{
    public const string Name = "Ending";
    public const string FirstLevel = "Level 01";

    /// <summary>Where the game goes after the ending: the start menu when the game has one, else the first level.</summary>
    public static string NextScene() => SceneLoader.IsRegistered(MenuScene.Name) ? MenuScene.Name : FirstLevel;

    private static readonly Color Caption = Color.FromHex("#f2ead6"), Gold = ArtPalette.Gold[3].ToColor(), Moonlight = ArtPalette.Moon[3].ToColor();
    private static readonly string[] Ground = ["####################"];

    // The sets the scene draws from: the night sky and hills, the ninja, the lord's remains, the ground's tiles.
    private static readonly string[] ArtSets = ["background", "ninja", ShadowLordPainter.Set, Content.Levels.TileLayerBuilder.TileArtSet];

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>
    /// Paints and synthesizes on workers what the scene shows and plays, called as the boss falls, seconds before the
    /// scene is built: the frame that builds it then waits for neither (a first painting of the sky, the menu's music).
    /// </summary>
    public static void PrepareAhead()
    {
        GameArt.Shared.PaintAhead(ArtSets);
        _ = SoundLibrary.Shared.Prepare(MusicTracks.Menu);
    }

    public static void Build(Scene scene)
    {
        scene.CreateObject("Camera").AddComponent<Camera2D>().Background = Color.FromHex("#07081a");
        Picture(scene, "background", "sky", new Vector3(-10f, 5.625f, 0f), -1000);
        Picture(scene, "background", "moon", new Vector3(4.5f, 2.6f, 0f), -990).Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        Picture(scene, "background", "far", new Vector3(-10f, 5.625f, 0f), -980);
        Picture(scene, "background", "mid", new Vector3(-10f, 4.6f, 0f), -970);
        TileSketch.Build(scene, Ground, drawn: true).Transform.Position = new Vector3(-10f, -5.625f, 0f);
        Figures(scene);
        MusicTracks.PlayUnder(scene, MusicTracks.Menu);
        Texts(scene);
    }

    private static void Figures(Scene scene)
    {
        SceneObject ninja = scene.CreateObject("Ninja");
        ninja.Transform.Position = new Vector3(-3f, -4.625f, 0f);
        EnemyEffects.Animated(ninja, "ninja", "idle", PlayerTemplates.BodyOrder);

        // What is left of the lord, the moon's light still leaving him.
        SpriteRenderer remains = Picture(scene, ShadowLordPainter.Set, "death", new Vector3(2.5f, -4.625f, 0f), PlayerTemplates.BodyOrder - 1, frame: 6);
        SceneObject rising = scene.CreateObject("Moonlight", remains.SceneObject);
        rising.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var motes = rising.AddComponent<ParticleEmitter>();
        motes.EmissionRate = 12f;
        motes.LifetimeMin = 2f;
        motes.LifetimeMax = 4f;
        motes.SpeedMin = 0.3f;
        motes.SpeedMax = 0.8f;
        motes.Spread = 40f;
        motes.StartSize = 0.12f;
        motes.EndSize = 0.04f;
        motes.StartColor = Moonlight;
        motes.EndColor = Moonlight.WithAlpha(0f);
        motes.SortingOrder = PlayerTemplates.EffectOrder;
    }

    private static void Texts(Scene scene)
    {
        UICanvas canvas = UIFactory.Canvas(scene, "Ending canvas");
        var sequence = canvas.SceneObject.AddComponent<EndingSequence>();
        // The story is told over the dark hills, the title and the credits in the open sky.
        sequence.caption = Label(canvas, "Caption", 34f, new Vector2(0.5f, 0.6f), new Vector2(900f, 120f));
        sequence.title = Label(canvas, "Title", 72f, new Vector2(0.5f, 0.45f), new Vector2(900f, 120f));
        sequence.title.Color = Gold.WithAlpha(0f);
        sequence.credits = Label(canvas, "Credits", 30f, new Vector2(0.5f, 0.45f), new Vector2(1000f, 320f));
        UIText hint = Label(canvas, "Skip", 22f, new Vector2(1f, 1f), new Vector2(300f, 40f));
        hint.Rect.Place(new Vector2(1f, 1f), new Vector2(-170f, -36f), new Vector2(300f, 40f));
        hint.Align = HorizontalAlign.Right;
        hint.Color = Caption.WithAlpha(0.6f);
        hint.Text = UILanguage.Texts.skip;
    }

    // Hidden until the sequence fades it in.
    private static UIText Label(UICanvas canvas, string name, float size, Vector2 anchor, Vector2 box)
    {
        UIText text = UIFactory.Text(canvas.SceneObject, name, "", size, Caption.WithAlpha(0f));
        text.Rect.Place(anchor, Vector2.Zero, box);
        text.Wrap = true;
        return text;
    }

    private static SpriteRenderer Picture(Scene scene, string set, string picture, Vector3 at, int order, int frame = 0)
    {
        var sprite = scene.CreateObject(picture).AddComponent<SpriteRenderer>();
        sprite.Sprite = GameArt.Shared.Sprite(set, picture, frame);
        sprite.SortingOrder = order;
        sprite.Transform.Position = at;
        return sprite;
    }
}
