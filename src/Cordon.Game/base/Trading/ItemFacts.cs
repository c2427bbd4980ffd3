/*
 * Builds the text line by line from the components found on the item's node, so an item with
 * several of them gets several lines; its effects follow, and its own weight closes the text.
 */
namespace Cordon.Game;

/// <summary>What the store says about an item under its name.</summary>
public static class ItemFacts
{
    private const float StoppingPowerPerForce = 0.01f;

    public static string Of(_Item item) => string.Join('\n', Lines(item));

    private static IEnumerable<string> Lines(_Item item)
    {
        // A melee weapon gets no caliber line.
        if (item.Node.Find<PlayerShoot>() is { isMelee: false } firearm)
        {
            yield return $"Caliber: {firearm.caliber}";
        }

        if (item.Node.Find<Magazine>() is { } magazine)
        {
            yield return $"Caliber: {magazine.caliber}, Capacity: {magazine.Capacity}";
        }

        if (item.Node.Find<Bullet>() is { } round)
        {
            // A HitForce of 250 shows as 2.5: times 0.01, with at most two decimals and no
            // trailing zeros.
            yield return $"Damage: {round.damage}, Projectiles: {round.projectileCount}, "
                + $"Stopping Power: {round.HitForce * StoppingPowerPerForce:0.##}, Penetration: {round.penetration_count}";
        }

        if (item.Node.Find<Bag>() is { } bag)
        {
            yield return $"Weight: {bag.max_weight}, Comfort: {bag.comfort_modifier}";
        }

        foreach ((string kind, float amount, int ticks) in item.Effects)
        {
            yield return $"{kind}, Value: {amount}, Duration: {ticks}";
        }

        yield return $"Weight: {item.weight}Kg";
    }
}
