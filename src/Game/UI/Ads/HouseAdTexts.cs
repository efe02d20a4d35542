/// <summary>What the house advertisement says about each of the game's features, and its own captions, per language number.</summary>
public sealed record HouseAdTexts(string Heading, string Close, string RewardNote, IReadOnlyDictionary<string, (string Title, string Line)> Features)
{
    /// <summary>
    /// Position is the language number that UILanguage.Index selects: 0 English, 1 Turkish, 2
    /// Spanish, 3 Japanese. A new language must be placed at its own number, and reordering entries
    /// would show the wrong language.
    /// </summary>
    private static readonly HouseAdTexts[] ByLanguage =
    [
        new("ADVERTISEMENT", "Close", "Watch to the end for your reward", new Dictionary<string, (string, string)>
        {
            // The keys are identifiers, not captions: they stay the same in every language and
            // must match the names in HouseAdOverlay.FeatureIcon. The skill count is written out
            // here and in the Turkish and Spanish lines, so a change means editing all three.
            ["Upgrades"] = ("UPGRADES", "Spend your gold on seven skills and grow stronger."),
            ["Hourglass"] = ("HOURGLASSES", "Every hourglass gives back precious seconds."),
            ["StarPack"] = ("THROWING STARS", "Pick up star packs to fill your pouch."),
            ["WallJump"] = ("WALL JUMPS", "Slide down a wall and jump off it to climb higher."),
            ["Chests"] = ("TREASURE CHESTS", "Hidden chests hold a fortune in gold."),
        }),
        new("REKLAM", "Kapat", "Ödül için sonuna kadar izle", new Dictionary<string, (string, string)>
        {
            ["Upgrades"] = ("GELİŞTİRMELER", "Altınını yedi yeteneğe harca, daha güçlü ol."),
            ["Hourglass"] = ("KUM SAATLERİ", "Her kum saati değerli saniyeler geri verir."),
            ["StarPack"] = ("ATMA YILDIZLARI", "Keseni doldurmak için yıldız paketleri topla."),
            ["WallJump"] = ("DUVAR ZIPLAMASI", "Duvardan kay ve zıplayarak daha yükseğe çık."),
            ["Chests"] = ("HAZİNE SANDIKLARI", "Gizli sandıklar bir servet değerinde altın saklar."),
        }),
        new("ANUNCIO", "Cerrar", "Míralo hasta el final para tu recompensa", new Dictionary<string, (string, string)>
        {
            // A key missing from one language doesn't borrow the English text: For would return
            // "STARPACK" and an empty line for "StarPack".
            ["Upgrades"] = ("MEJORAS", "Gasta tu oro en siete habilidades y hazte más fuerte."),
            ["Hourglass"] = ("RELOJES DE ARENA", "Cada reloj de arena te devuelve segundos valiosos."),
            ["StarPack"] = ("ESTRELLAS NINJA", "Recoge paquetes de estrellas para llenar tu bolsa."),
            ["WallJump"] = ("SALTO DE PARED", "Deslízate por un muro y salta desde él para subir."),
            ["Chests"] = ("COFRES DEL TESORO", "Los cofres ocultos guardan una fortuna en oro."),
        }),
        new("こうこく", "とじる", "さいごまで みると ごほうび", new Dictionary<string, (string, string)>
        {
            // This line names no number of skills, unlike the other three languages.
            ["Upgrades"] = ("アップグレード", "ゴールドで スキルを きたえよう。"),
            ["Hourglass"] = ("すなどけい", "すなどけいを とると じかんが もどる。"),
            ["StarPack"] = ("しゅりけん", "しゅりけんパックを ひろって ほじゅうしよう。"),
            ["WallJump"] = ("かべジャンプ", "かべを すべって ジャンプし、たかく のぼろう。"),
            ["Chests"] = ("たからばこ", "かくされた たからばこには ゴールドが いっぱい。"),
        }),
    ];

    public static IReadOnlyList<HouseAdTexts> All => ByLanguage;

    /// <summary>
    /// Looked up on each read, so it follows the current language. An index outside 0 to 3 throws;
    /// there is no default language.
    /// </summary>
    public static HouseAdTexts Active => ByLanguage[UILanguage.Index];

    /// <summary>The feature's title and line; a feature without texts shows its own name and no line.</summary>
    public (string Title, string Line) For(string feature) =>
        Features.TryGetValue(feature, out (string Title, string Line) texts) ? texts : (feature.ToUpperInvariant(), "");
}
