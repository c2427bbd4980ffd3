namespace Cordon.Content;

/// <summary>Every weapon has its controller, and every firearm a round and a magazine that pass each calibre test.</summary>
internal sealed class WeaponRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content)
    {
        foreach (ItemDefinition item in content.Items.Values.Where(item => item is { Firearm: not null } or { Blade: not null }))
        {
            if (!content.Clips.PathsByWeapon.ContainsKey(item.Name))
            {
                yield return item.Fault("sprite", "no animation controller goes with this weapon's name").Message;
            }

            foreach ((string key, string breach) in item.Firearm is { } firearm ? Breaches(content, item, firearm) : [])
            {
                yield return item.Fault($"firearm.{key}", breach).Message;
            }
        }
    }

    private static IEnumerable<(string Key, string Breach)> Breaches(
        GameContent content, ItemDefinition item, FirearmStats firearm)
    {
        MagazineStats? magazine = content.Items.Find(firearm.Magazine, item, "firearm.magazine").Magazine;
        RoundStats? round = content.Items.Find(firearm.Round, item, "firearm.round").Round;
        (bool Holds, string Key, string Breach)[] demands =
        [
            (round is { Penetration: > 0 }, "round", "is not a round that hits anything"),
            (firearm.Round == firearm.Caliber, "round", "must be named as the calibre: they are compared both ways"),
            (magazine?.Caliber == firearm.Caliber, "magazine", "must have the weapon's calibre: they are compared both ways"),
            (magazine?.Compatibility.Contains(firearm.CompatibleMagazine) ?? false, "magazine", "is not of the weapon's model"),
            (firearm.Magazine.Contains(firearm.Caliber), "magazine", "must have the calibre in its name"),
            (magazine?.Internal == (firearm.AmmoType == AmmoType.Tube), "ammoType", "is Tube exactly for a built-in tube"),
        ];
        return demands.Where(demand => !demand.Holds).Select(demand => (demand.Key, demand.Breach));
    }
}
