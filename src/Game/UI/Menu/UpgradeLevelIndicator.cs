using Kolvane.Engine.Core;

/// <summary>A skill's level as a row of stars: one per possible level, the reached ones filled.</summary>
public class UpgradeLevelIndicator : Component
{
    public List<SceneObject> Stars = new();
    public List<SceneObject> StarsFilled = new();

    protected override void OnStart()
    {
        foreach (SceneObject star in StarsFilled) star.SetActive(false);
    }

    public void SetLevel(int max, int current)
    {
        for (int a = 0; a < Stars.Count; a++)
        {
            Stars[a].SetActive(a < max);
            StarsFilled[a].SetActive(a < current);
        }
    }
}
