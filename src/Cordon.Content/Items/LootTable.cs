namespace Cordon.Content;

/// <summary>One list of content/loot.yaml: what a container of its category may hold.</summary>
public sealed record LootList : Definition
{
    /// <summary>The items, each with its share of the finds.</summary>
    public required IReadOnlyDictionary<string, int> Finds { get; init; }
}

/// <summary>Turns loot lists into the templates that containers draw from.</summary>
public sealed class LootTable(GameContent content)
{
    /// <summary>Rounds and magazines are found at least this full.</summary>
    private const float LeastFill = 0.35f;

    private const int LeastCash = 60;
    private const int MostCash = 400;

    private readonly ItemTemplates items = new(content);

    private static Dice Dice => World.Current.Dice;

    /// <summary>A draw is uniform, so each item is listed once for each of its shares.</summary>
    public List<Template> Templates(string category)
    {
        LootList list = content.Loot[category];
        return
        [
            .. list.Finds.SelectMany(find =>
            {
                ItemDefinition item = content.Items.Find(find.Key, list, "finds");
                return Enumerable.Repeat(new Template(() => Build(item)), find.Value);
            }),
        ];
    }

    private static int SomeOf(int most) => Dice.Between((int)MathF.Ceiling(most * LeastFill), most + 1);

    private Node Build(ItemDefinition definition)
    {
        Node node = items[definition.Name].Build();
        node.Get<_Item>().FillStack(definition.Currency ? Dice.Between(LeastCash, MostCash) : SomeOf(definition.MaxStack));
        if (node.Find<Magazine>() is { } magazine)
        {
            Fill(magazine, definition.Magazine!.Caliber);
        }
        else if (definition.Firearm is { } firearm)
        {
            PlayerShoot weapon = node.Get<PlayerShoot>();
            if (weapon.Current_Magazine is null)
            {
                weapon.Insert(items[firearm.Magazine].Build().Get<Magazine>());
            }

            Fill(weapon.Current_Magazine!, firearm.Round);
        }

        return node;
    }

    private void Fill(Magazine magazine, string round)
    {
        for (int left = SomeOf(magazine.Capacity); left > 0; left--)
        {
            magazine.bullets.Add(items[round].CopySwitchedOff(magazine.Node).Get<Bullet>());
        }
    }
}
