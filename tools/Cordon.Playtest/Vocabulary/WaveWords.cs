namespace Cordon.Playtest;

/// <summary>The wave mode's counts, and the connection that it asks about.</summary>
internal sealed class WaveWords : IVocabulary
{
    private static PlayerInventory Supplies => PlayerInventory.SharedInstance;

    private static InternetCheck Internet => Dollars_Handler.Find().Node.Get<InternetCheck>();

    public void AddTo(Vocabulary words)
    {
        Probe("wave", () => Published.Find<EnemyManager>()?.Wave_number);
        // The count is static and could be read without a manager, so the manager is looked for
        // first and its absence reads as null.
        Probe("wave-left", () => Published.Find<EnemyManager>() is null ? null : EnemyManager.zedCount);
        Probe("wave-health", () => Supplies.PH.currentHealth);
        Probe("dollars", () => Dollars_Handler.Find().Dollars);
        Probe("samples", () => Dollars_Handler.Find().Samples);
        Probe("level", () => Level.SharedInstance.level);
        Probe("weapon-level", () => OPERATOR_Manager.sharedinstance.currentWeapon?.Node.Find<Attachments>()?.lvl);
        Probe("primary-mags", () => Supplies.CurrentPrimaryMags);
        Probe("secondary-mags", () => Supplies.CurrentSecondaryMags);
        Probe("loose-rounds", () => Supplies.CurrentBoltActionNShotgunMags);
        // Registered directly because it needs the playthrough. It counts scene roots, so one root
        // holding several weapons counts once.
        words.Probes.Add(
            "floor-weapons", (play, _) => play.World.Scenes.Active.Roots.Count(root => root.Find<PlayerShoot>() is not null));

        words.Setups.Add("wave-health VALUE", (_, given) => Supplies.PH.currentHealth = given.Number());
        words.Setups.Add("dollars AMOUNT", (_, given) => Dollars_Handler.Find().Dollars = (int)given.Number());
        words.Setups.Add("secondary-mags COUNT", (_, given) => Supplies.CurrentSecondaryMags = (int)given.Number());
        words.Setups.Add("online", (play, _) =>
        {
            var page = new LoopbackPage();
            // Ties the page's life to the world's, so it keeps answering for as long as the game
            // can ask.
            play.World.Ended += page.Dispose;
            Internet.url = page.Address;
        });

        // Game time runs far ahead of a real request unless it is made to wait.
        words.Steps.Add("await-probe", (play, _) =>
        {
            WebProbe probe = Internet.LastProbe ?? throw new PlaytestException("nothing has asked for the connection");
            // Blocks in real time while no game frame runs; the two frames after it let the game
            // act on the answer.
            SpinWait.SpinUntil(() => probe.IsDone);
            play.Frames(2);
        });

        // The reading runs only when the player's node exists, so the lookups inside it are not
        // reached outside the mode.
        void Probe(string name, Func<object?> read) =>
            words.Probes.Add(name, (_, _) => Published.Find<Player_Health>() is { Node.Exists: true } ? read() : null);
    }
}
