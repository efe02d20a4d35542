/// <summary>The screens' sounds: buttons, selection, panels opening and closing, the pause, the countdown's warning and the two end-of-level jingles.</summary>
public static class ScreenSounds
{
    /// <summary>
    /// Each recipe is given the synthesis method itself, not its samples; nothing is synthesised by
    /// naming it here.
    /// </summary>
    public static readonly SoundRecipe CountdownTick = SoundRecipe.Effect("CountdownTick", InterfaceSounds.CountdownTick);
    public static readonly SoundRecipe LevelComplete = SoundRecipe.Effect("LevelComplete", Jingles.LevelComplete);
    public static readonly SoundRecipe GameOver = SoundRecipe.Effect("GameOver", Jingles.GameOver);
    public static readonly SoundRecipe UiClick = SoundRecipe.Effect("UiClick", InterfaceSounds.Click);
    public static readonly SoundRecipe UiMove = SoundRecipe.Effect("UiMove", InterfaceSounds.Move);
    public static readonly SoundRecipe PanelOpen = SoundRecipe.Effect("PanelOpen", InterfaceSounds.PanelOpen);
    public static readonly SoundRecipe PanelClose = SoundRecipe.Effect("PanelClose", InterfaceSounds.PanelClose);
    public static readonly SoundRecipe Pause = SoundRecipe.Effect("Pause", InterfaceSounds.Pause);

    /// <summary>
    /// Static fields initialise in textual order, so this list has to stay below the recipes:
    /// placed above them it would hold nulls. A new recipe must also be added here by hand to be
    /// part of the list.
    /// </summary>
    public static readonly IReadOnlyList<SoundRecipe> All = [CountdownTick, LevelComplete, GameOver, UiClick, UiMove, PanelOpen, PanelClose, Pause];
}
