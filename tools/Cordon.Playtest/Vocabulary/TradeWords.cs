/*
 * Lets scripts read the save, cash, trader reputation and task state, and grant gear by tier. Each
 * delegate looks its object up when the script runs it, so nothing here holds on to a game object
 * between scenes.
 */
namespace Cordon.Playtest;

/// <summary>Probes and set-up steps for the saved game, cash, traders and tasks.</summary>
internal sealed class TradeWords : IVocabulary
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void AddTo(Vocabulary words)
    {
        words.Probes.Add("loaded", (_, _) => Published.Find<Save_Load>() is { IsLoaded: true });
        words.Probes.Add("cash", (_, _) => Published.Find<UI_Animation_Handler>()?.current_overall_currency);
        words.Probes.Add("reputation TRADER", (_, given) =>
            Named(Operator.Traders, trader => trader._name, given.Text()).reputation);
        // The arms run from the latest state back, and the first match wins: a task both active
        // and completed reads "completed".
        words.Probes.Add("task TITLE", (_, given) =>
            Named(Operator.Traders.SelectMany(trader => trader.Tasks), task => task.Title, given.Text()) switch
            {
                { status_isClaimed: true } => "claimed",
                { status_isCompleted: true } => "completed",
                { status_isActive: true } => "active",
                { status_isUnlocked: true } => "available",
                _ => "locked",
            });

        words.Setups.Add("free-gear TIER", (_, given) => Operator.GrantReward((int)given.Number()));
    }

    /// <summary>
    /// Names must match exactly, and the first match is taken; none at all stops the script with an
    /// error.
    /// </summary>
    private static T Named<T>(IEnumerable<T> all, Func<T, string> nameOf, string name) =>
        all.FirstOrDefault(one => nameOf(one) == name) ?? throw new PlaytestException($"there is no {typeof(T).Name} '{name}'");
}
