/// <summary>The level screens' captions that the language assets do not carry, one row per language number.</summary>
public sealed record ScreenTexts(string Paused, string Continue, string Restart, string Next, string Total, string TripleGold)
{
    private static readonly ScreenTexts[] ByLanguage =
    [
        new("PAUSED", "Continue", "Restart", "Next", "TOTAL", "Triple gold"),
        new("DURAKLATILDI", "Devam", "Yeniden Başla", "İleri", "TOPLAM", "Üç kat altın"),
        new("PAUSA", "Continuar", "Reiniciar", "Siguiente", "TOTAL", "Oro triple"),
        new("ポーズ", "つづける", "リスタート", "つぎへ", "ごうけい", "ゴールド×3"),
    ];

    public static IReadOnlyList<ScreenTexts> All => ByLanguage;

    public static ScreenTexts Active => ByLanguage[UILanguage.Index];
}
