using Kolvane.Engine.Core;

/// <summary>A skill's level as a row of stars: one per possible level, the reached ones filled.</summary>
public class UpgradeLevelIndicator : Component
{
    public List<SceneObject> Stars = new();
    public List<SceneObject> StarsFilled = new();
    private bool levelShown;

    // The page shows its first skill's level before the stars start; that must not be wiped.
    protected override void OnStart()
    {
        if (levelShown) return;
        foreach (SceneObject star in StarsFilled) star.SetActive(false);
    }

    public void SetLevel(int max, int current)
    {
        levelShown = true;
        for (int a = 0; a < Stars.Count; a++)
        {
            Stars[a].SetActive(a < max);
            StarsFilled[a].SetActive(a < current);
        }
    }
}
