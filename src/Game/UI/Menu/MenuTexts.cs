/*
 * Holds the menu captions in a fixed table and picks the row of the language in use. Active looks
 * up UILanguage.Index on each read, so captions fetched after a language change come from the new
 * row, while text already on a widget stays until it is set again. Upper uses the same index to
 * choose its culture.
 */
using System.Globalization;

/// <summary>The desktop menu's captions that the language assets do not carry, one row per language number.</summary>
public sealed record MenuTexts(
    string Quit, string Advertisements, string Fullscreen, string FrameRate, string Unlimited, string Controls,
    string On, string Off, string Keyboard, string Gamepad, string ResetBindings, string PressKey,
    string Jump, string Strike, string Star, string Pause, string Back)
{
    /// <summary>
    /// Row order is the language number: with Index 1, Active.Back is "Geri". The arguments are
    /// positional strings, so a swapped pair still compiles and shows the wrong caption.
    /// </summary>
    private static readonly MenuTexts[] ByLanguage =
    [
        new("Quit", "Advertisements", "Fullscreen", "Frame rate", "Unlimited", "Controls",
            "On", "Off", "Keyboard", "Gamepad", "Reset to defaults", "Press a key…",
            "Jump", "Strike", "Star", "Pause", "Back"),
        new("Çıkış", "Reklamlar", "Tam ekran", "Kare hızı", "Sınırsız", "Kontroller",
            "Açık", "Kapalı", "Klavye", "Oyun kolu", "Varsayılana dön", "Bir tuşa basın…",
            "Zıpla", "Kılıç", "Yıldız", "Duraklat", "Geri"),
        new("Salir", "Anuncios", "Pantalla completa", "Fotogramas", "Sin límite", "Controles",
            "Sí", "No", "Teclado", "Mando", "Restablecer", "Pulsa una tecla…",
            "Saltar", "Espada", "Estrella", "Pausa", "Atrás"),
        new("おわる", "こうこく", "フルスクリーン", "フレームレート", "せいげんなし", "そうさ",
            "オン", "オフ", "キーボード", "ゲームパッド", "もとにもどす", "キーをおしてください…",
            "ジャンプ", "きる", "しゅりけん", "ポーズ", "もどる"),
    ];

    public static IReadOnlyList<MenuTexts> All => ByLanguage;

    /// <summary>
    /// An Index beyond the last row throws, so an added language needs a row here.
    /// </summary>
    public static MenuTexts Active => ByLanguage[UILanguage.Index];

    /// <summary>Upper case by the active language's rules: Turkish "i" becomes "İ", not "I".</summary>
    public static string Upper(string text) => text.ToUpper(CultureInfo.GetCultureInfo(UILanguage.CultureNames[UILanguage.Index]));
}
