using Kolvane.Engine.Core;

/// <summary>The user-interface texts of one language; the active one is <see cref="GlobalVariables.languageData"/>.</summary>
public class LanguageData : DataAsset
{
    public string languageName = "";
    public List<string> videoTexts = new();
    public string skip = "";
    public string mainMenu = "";
    public string win = "";
    public string lose = "";
    public string gold = "GOLD";
    public string currentLevel = "Current Level";
    public string cost = "Cost";
    public string start = "";
    public string levels = "";
    public string options = "";
    public string extras = "";
    public string optSfx = "";
    public string optMusic = "";
    public string optLanguage = "";
    public string level = "";
    public List<string> upgradeTitles = new();
    public List<string> upgradeDescriptions = new();
    public string upgrade = "";
    /// <summary>The ending's story beats, shown one after another after the boss falls.</summary>
    public List<string> endingTexts = new();
    public string endingTitle = "";
    public List<string> endingCredits = new();
    /// <summary>The level-complete title; {0} is the level's name.</summary>
    public string levelComplete = "{0} COMPLETE";
    public string loading = "LOADING";
}
