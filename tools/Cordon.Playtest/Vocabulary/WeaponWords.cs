/*
 * Reads the drawn weapon and the vitals through the shared manager at the moment a script asks;
 * with no weapon drawn, the name, chamber and magazine readings are null.
 */
namespace Cordon.Playtest;

/// <summary>Probes for the drawn weapon and the vitals.</summary>
internal sealed class WeaponWords : IVocabulary
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void AddTo(Vocabulary words)
    {
        words.Probes.Add("weapon", (_, _) => Operator.currentWeapon?.Item._name);
        words.Probes.Add("chambered", (_, _) => Operator.currentWeapon?.Chambered_Bullet?.bullet_name);
        words.Probes.Add("magazine", (_, _) => Operator.currentWeapon?.Current_Magazine?.bullets.Count);
        // The pattern gives false, not null, when no weapon is drawn, so a script can compare it
        // with false either way.
        words.Probes.Add("reloading", (_, _) => Operator.currentWeapon is { isReloading: true });
        words.Probes.Add("health", (_, _) => Operator.Health);
        words.Probes.Add("hearing", (_, _) => Operator.hearing);
        words.Setups.Add("health VALUE", (_, given) => Operator.Health = given.Number());
    }
}
