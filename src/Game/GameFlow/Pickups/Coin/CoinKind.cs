using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A coin: placed in a level it hangs still and can be taken at once; dropped, it falls on a body and waits for a touch.</summary>
public static class CoinKind
{
    public const string Placed = "Coin", Dropped = "DropCoin";

    public static readonly LevelObjectKind Kind = new(Placed, TiledObjectShape.Point, Color32.FromHex("#ffe040"),
        "A gold coin hanging still at the point, taken at a touch.")
    {
        Place = p => p.Place(Placed, p.Point),
        Templates = [new(Placed, t => Build(t, dropped: false)), new(Dropped, t => Build(t, dropped: true))],
        Art = () => [CoinPainter.Paint()],
        Sounds = [CoinSound.Recipe],
        // Levels hold dozens: their dots speak for themselves.
        PreviewLabel = _ => "",
    };

    private static SceneObject Build(GameTemplates templates, bool dropped)
    {
        var root = new SceneObject(dropped ? Dropped : Placed) { Layer = GameLayers.Pickup };
        LevelArt.Animated(root, LevelObjectArt.Set, "coin", LevelDrawOrder.Objects);
        TemplateParts.Trigger(root, new Vector2(0.6f, 0.6f));
        if (dropped)
        {
            root.AddComponent<Body2D>().Type = BodyType.Dynamic;
            root.AddComponent<CircleCollider>().Radius = 0.22f;
        }
        var coin = root.AddComponent<Coin>();
        coin.jumpOnEnable = dropped;
        coin.coinSound = CoinSound.Recipe.Clip;
        coin.coinPopup = templates.Get<DamagePopup>(PickupTemplates.CoinPopup);
        return root;
    }
}
