namespace Cordon.Content;

/// <summary>Makes the shell with the pieces that every game has.</summary>
public static class ShellBuilder
{
    public static Shell Build(Survivors survivors)
    {
        var shell = new Shell(survivors.AddRoot(new Node("Interface")), survivors.Manager, survivors.Content.Art);
        Hud.Build(shell);
        ExtractionMarker.Build(shell);
        Briefing.Build(shell);
        MusicStrip.Build(shell);
        ToastStack.Build(shell);
        PopUps.Build(shell);
        SettingsPanel.Build(shell, survivors.Settings);
        LoadingCover.Build(shell);
        return shell;
    }

    /// <summary>Gives a new world's interface its typeface, its click and the stored volume.</summary>
    public static void Install(World world)
    {
        world.Interface.TextMetrics = Fonts.Shared;
        world.Interface.ButtonClicked += _ => Shell.Sound(InterfaceSound.Click);
        Settings.ApplyStoredVolume();
    }
}
