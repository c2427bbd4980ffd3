namespace Cordon.Playtest;

/// <summary>Hands the operator a weapon that is ready but for its chamber.</summary>
public static class Armoury
{
    /// <summary>Puts it in a slot, fully loaded, with spare magazines (or, for a tube, rounds) in the pockets.</summary>
    public static PlayerShoot Issue(string weaponName, int slot, int spares = 0)
    {
        var templates = new ItemTemplates(GameContent.Default);
        PlayerShoot weapon = Make<PlayerShoot>(weaponName);
        if (GameContent.Default.Items[weaponName].Firearm is { } stats)
        {
            bool hasTube = weapon.Current_Magazine is not null;
            Magazine magazine = Filled(weapon.Current_Magazine ?? Make<Magazine>(stats.Magazine), stats.Round);
            if (!hasTube)
            {
                weapon.Insert(magazine);
            }

            for (int i = 0; i < spares; i++)
            {
                _Item spare = hasTube ? Make<_Item>(stats.Round) : Filled(Make<Magazine>(stats.Magazine), stats.Round).Item;
                spare.MoveInto(CarriedPlace.Pockets);
            }
        }

        weapon.Item.Wear(slot);
        return weapon;

        T Make<T>(string name) where T : class => templates[name].CopySwitchedOff().Get<T>();

        Magazine Filled(Magazine magazine, string round)
        {
            while (!magazine.IsFull)
            {
                magazine.Load(Make<Bullet>(round));
            }

            return magazine;
        }
    }
}
