/*
 * Reports each firearm whose gunfire or handling sound does not resolve to a place that its banks
 * can play, and yields up to two messages for a weapon.
 */
namespace Cordon.Content;

/// <summary>An index outside its bank plays nothing, so a weapon with one would be silent without anybody being told.</summary>
internal sealed class WeaponSoundRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content)
    {
        SoundBanks banks = content.Sounds.Banks;
        string[][] handling =
        [
            banks.MagIn, banks.MagRelease, banks.BoltPull, banks.BoltRelease, banks.SlideOpen, banks.SlideClose, banks.DropImpact,
        ];
        int shots = banks.Gunfire.Length;
        // One handling index is used for all seven banks, so the shortest bank sets the limit, as
        // does the list of names. With five names and a bank of four clips, only 0 to 3 pass.
        int handlings = Math.Min(banks.Handlings.Length, handling.Min(bank => content.Sounds.Clips(bank).Length));
        foreach (ItemDefinition item in content.Items.Values)
        {
            if (item.Firearm is not { } weapon)
                continue;
            int sound = content.Sounds.GunfirePlace(weapon.Sound);
            int action = content.Sounds.HandlingPlace(weapon.Handling);
            if (sound < 0 || sound >= shots)
                yield return item.Fault("firearm.sound", $"names a recipe of the gunfire bank, or is a number from 0 to {shots - 1}").Message;
            if (action < 0 || action >= handlings)
                yield return item.Fault("firearm.handling", $"is one of {string.Join(", ", banks.Handlings)}, or a number from 0 to {handlings - 1}").Message;
        }
    }
}
