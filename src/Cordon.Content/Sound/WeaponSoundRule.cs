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
        int shots = content.Sounds.Clips(banks.Gunfire).Length;
        int handlings = handling.Min(bank => content.Sounds.Clips(bank).Length);
        foreach (ItemDefinition item in content.Items.Values)
        {
            if (item.Firearm is not { } weapon)
                continue;
            if (weapon.Sound < 0 || weapon.Sound >= shots)
                yield return item.Fault("firearm.sound", $"the gunfire bank has clips 0 to {shots - 1}").Message;
            if (weapon.Handling < 0 || weapon.Handling >= handlings)
                yield return item.Fault("firearm.handling", $"the handling banks have clips 0 to {handlings - 1}").Message;
        }
    }
}
