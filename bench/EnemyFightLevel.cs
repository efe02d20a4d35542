using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;


namespace Moonblade.Bench;

/// <summary>
/// A level in the middle of a fight: ten stands of three enemies (a skeleton, a samurai and a fire caster) each
/// hacking and casting at a straw target on the player's layer, and at the far end the boss fighting the real
/// player, who strikes back every few frames. Everyone's health is topped up before it runs out, so the fight goes
/// on for as long as the benchmark runs instead of ending in deaths and loot.
/// </summary>
public sealed class EnemyFightLevel : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int Stands = 10;
    private const int Width = 230, StandSpacing = 18;
    private const float StrikeEvery = 0.4f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-bench-fight", Guid.NewGuid().ToString("N"));
    private int frame;

    public EnemyFightLevel()
    {
        Runtime = new EngineRuntime(GameOptions.Defaults with { DataFolder = folder, AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets") });
        GameLayers.Configure(Runtime);
        Runtime.Scenes.Register("Fight", Build);
        // A level that failed to build would measure an empty frame: stop instead.
        if (!Runtime.Scenes.LoadNow("Fight"))
            throw new InvalidOperationException("The fight did not load: " + string.Join("; ", Runtime.Log.Recent.Select(e => e.Message)));
        GameManager.Instance!.player!.SceneObject.AddComponent<KeepAlive>();
    }

    public EngineRuntime Runtime { get; }
    public int EnemyCount { get; private set; }

    /// <summary>One frame of the fight; every so often the player strikes.</summary>
    public void Tick()
    {
        int strikeFrames = (int)(StrikeEvery / Frame);
        Runtime.Input.SetScriptedButton("Fire1", frame % strikeFrames < 2);
        Runtime.Tick(Frame);
        frame++;
    }

    /// <summary>Runs long enough for every pool, wait and clip event to have been made once, and for the log to fill.</summary>
    public void WarmUp(float seconds)
    {
        for (int i = 0; i < 600; i++) Runtime.Log.Info("warm-up");
        for (int i = 0; i < seconds / Frame; i++) Tick();
    }

    private void Build(Scene scene)
    {
        scene.CreateObject("Pool").AddComponent<PoolManager>();
        string floor = new('#', Width), air = "#" + new string('.', Width - 2) + "#";
        TileSketch.Build(scene, [air, air, air, air, air, air, floor], drawn: false);
        for (int i = 0; i < Stands; i++)
        {
            float x = 8f + i * StandSpacing;
            Target(scene, x);
            Place(scene, SkeletonTemplate.Name, x - 2.5f);
            Place(scene, SamuraiTemplate.Name, x + 2.5f);
            Place(scene, FireCasterTemplate.Name, x + 6f);
            EnemyCount += 3;
        }
        Boss(scene, Width - 20f);
    }

    private static void Target(Scene scene, float x)
    {
        SceneObject target = scene.CreateObject("Straw target");
        target.Tag = "Player";
        target.Layer = GameLayers.Player;
        target.Transform.Position = new Vector3(x, 1.7f, 0f);
        target.AddComponent<BoxCollider>().Size = new Vector2(0.7f, 1.4f);
        target.AddComponent<Health>().characterData = new EnemyData();
        target.AddComponent<KeepAlive>();
    }

    private static void Boss(Scene scene, float x)
    {
        SceneObject area = scene.CreateObject("Arena");
        area.Transform.Position = new Vector3(x, 3f, 0f);
        var box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(30f, 5f);
        area.AddComponent<ActiveArea>();
        Place(scene, ShadowLordTemplate.Name, x + 5f).AddComponent<KeepAlive>();

        SceneObject start = scene.CreateObject("PlayerStart");
        start.Tag = "PlayerStart";
        start.Transform.Position = new Vector3(x, 1f, 0f);
        SceneObject managerObject = scene.CreateObject("GameManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GameManager>();
        manager.playerTemplate = GameTemplates.Current.Get(PlayerTemplates.Player);
        manager.counterEnabled = false;
        managerObject.SetActive(true);
    }

    private static SceneObject Place(Scene scene, string template, float x)
    {
        SceneObject copy = TileSketch.Place(scene, GameTemplates.Current.Get(template), new Vector2(x, 1.02f));
        if (template != ShadowLordTemplate.Name) copy.AddComponent<KeepAlive>();
        return copy;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Heals its object back to full after every hit, so nobody in the fight ever dies.</summary>
    private sealed class KeepAlive : Component
    {
        private Health? health;

        protected internal override void OnStart() => health = GetComponent<Health>();

        protected internal override void OnFrame()
        {
            if (health is not null && health.CurrentHealth < health.GetMaxHealth()) health.SetHealth(health.GetMaxHealth());
        }
    }
}
