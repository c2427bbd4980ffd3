namespace Cordon.Content;

/// <summary>Adds to a new game all that fighting needs besides the guns themselves.</summary>
internal static class CombatBuilder
{
    public static void AddTo(Survivors game)
    {
        game.Services.Add(new Quake());
        Blood.AddTo(game);
        Impacts.AddTo(game);
        SpentBrass.AddTo(game);
        Blades.AddTo(game);
        CloseCombat.AddTo(game);
        Grenades.AddTo(game);
        NightVision.AddTo(game);
        CombatButtons.AddTo(game);
    }
}
