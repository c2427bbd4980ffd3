namespace Cordon.Content;

/// <summary>Every weapon has its controller, and every firearm a round and a magazine that pass each calibre test.</summary>
internal sealed class WeaponRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content)
    {
        ItemDefinition[] weapons = [.. content.Items.Values.Where(item => item is { Firearm: not null } or { Blade: not null })];

        // A controller that names no weapon is most likely the weapon's own with its name mistyped, so it is blamed first.
        ControllerDefinition[] strays = [.. content.Clips.ControllerDefinitions.Values
            .Where(controller => controller.Weapon is { } weapon && !weapons.Any(item => item.Name == weapon))];
        foreach (ControllerDefinition stray in strays)
        {
            yield return stray.Fault("weapon", $"there is no weapon '{stray.Weapon}'").Message;
        }

        foreach (ItemDefinition item in weapons)
        {
            if (strays.Length == 0 && !content.Clips.PathsByWeapon.ContainsKey(item.Name))
            {
                yield return item.Fault("", "no line of clips/controllers/weapons.yaml names this weapon").Message;
            }

            foreach (ContentException breach in item.Firearm is { } firearm ? Breaches(content, item, firearm) : [])
            {
                yield return breach.Message;
            }
        }
    }

    private static IEnumerable<ContentException> Breaches(GameContent content, ItemDefinition item, FirearmStats firearm)
    {
        ItemDefinition magazineItem = content.Items.Find(firearm.Magazine, item, "firearm.magazine");
        MagazineStats? magazine = magazineItem.Magazine;
        RoundStats? round = content.Items.Find(firearm.Round, item, "firearm.round").Round;
        ContentException Own(string key, string breach) => item.Fault($"firearm.{key}", breach);

        // Where the magazine's calibre is not the weapon's, the magazine is the one that is mistaken, since the weapon's
        // round agrees with the weapon.
        bool roundAgrees = firearm.Round == firearm.Caliber;
        (bool Holds, Func<ContentException> Fault)[] demands =
        [
            (round is { Penetration: > 0 }, () => Own("round", "is not a round that hits anything")),
            (roundAgrees, () => Own("round", "must be named as the calibre: they are compared both ways")),
            (magazine is not null, () => Own("magazine", "is not a magazine")),
            (magazine is null || magazine.Caliber == firearm.Caliber || !roundAgrees, () => magazineItem.Fault("magazine.caliber",
                $"is '{magazine!.Caliber}', but {item.Name} loads it and fires '{firearm.Caliber}': they are compared both ways")),
            (magazine?.Compatibility.Contains(firearm.CompatibleMagazine) ?? true, () => Own("magazine", "is not of the weapon's model")),
            (firearm.Magazine.Contains(firearm.Caliber), () => Own("magazine", "must have the calibre in its name")),
            (magazine is null || magazine.Internal == (firearm.AmmoType == AmmoType.Tube),
                () => Own("ammoType", "is Tube exactly for a built-in tube")),
        ];
        return demands.Where(demand => !demand.Holds).Select(demand => demand.Fault());
    }
}
