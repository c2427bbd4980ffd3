namespace Cordon.Content;

/// <summary>A template for every item definition. The prototypes are nodes, so each game has its own set.</summary>
public sealed class ItemTemplates
{
    private const float LeastMass = 0.5f;
    private const float LeastThickness = 0.4f;

    private readonly GameContent content;
    private readonly Dictionary<string, Template> templates = [];
    private readonly Template tile;

    public ItemTemplates(GameContent content)
    {
        this.content = content;
        tile = new Template(ItemTile.Build);
        foreach (ItemDefinition item in content.Items.Values)
        {
            templates[item.Name] = new Template(() => Build(item));
        }
    }

    public Template this[string name] =>
        templates.GetValueOrDefault(name) ?? throw new ContentException($"There is no item called \"{name}\".");

    /// <summary>The item record of a template, for lists that the rules read and copy from.</summary>
    public _Item Prototype(string name) => this[name].Prototype.Get<_Item>();

    /// <summary>The same, for a name that a definition gives under a key, which is blamed when there is no such item.</summary>
    public _Item Prototype(string name, Definition from, string key) =>
        templates.ContainsKey(name) ? Prototype(name) : throw from.Fault(key, $"there is no item '{name}'");

    private Node Build(ItemDefinition definition)
    {
        var node = new Node(definition.Name) { Tag = Tags.Item, Layer = Layers.Items };
        Sprite look = content.Art.Find(definition.Sprite, definition, "sprite");

        // What can be in the operator's hands takes its place among his limbs by depth.
        bool held = definition is { Firearm: not null } or { Blade: not null } or { Attachment: not null };
        node.Add(new SpriteView { Sprite = look, Layer = held ? DrawLayer.Operator : DrawLayer.Items });

        // No bounce: one step of this gravity is enough for the solver to rebound, so the item would never come to rest.
        node.Add(new Body { Mass = MathF.Max(definition.Weight, LeastMass), GravityScale = 3, AngularDamping = 2 });
        node.Add(new BoxShape
        {
            Size = Vector2.Max(look.Bounds.Size * 0.9f, new Vector2(LeastThickness)),
            Offset = look.Bounds.Centre,
            Friction = 0.8f,
        });
        node.Add(Record(definition, look));
        AddContainer(node, definition);
        if (definition.NightVision is { } device)
        {
            NightVision.AddDevice(node, device, content.Art);
        }

        if (definition.Attachment is { } attachment)
        {
            Beams.AddTo(node, attachment, look, content.Art);
        }

        WeaponParts.AddTo(node, definition, content, this);
        return node;
    }

    private _Item Record(ItemDefinition definition, Sprite look)
    {
        IReadOnlyList<EffectStats> effects = definition.Use?.Effects ?? [];
        return new _Item
        {
            _name = definition.Name,
            category = definition.Category,
            sprite = definition.Picture is { } picture ? content.Art.Find(picture, definition, "picture") : look,
            Category_Icon = content.Art[$"ui/categories/{IconOf(definition.Category)}"],
            price = definition.Price,
            weight = definition.Weight,
            stackable = definition.MaxStack > 1,
            Max_Stack_count = definition.MaxStack,
            currency = definition.Currency,
            Trader = string.Join(", ", definition.Traders),
            Tier = definition.Tier,
            isUsable = definition.Use is not null,
            Usable_Type = definition.Use?.Type ?? "",
            buff_debuff_name = [.. effects.Select(effect => effect.Kind)],
            buff_debuff_value = [.. effects.Select(effect => effect.Amount)],
            buff_debuff_duration = [.. effects.Select(effect => effect.Ticks)],
            prefab_UI = tile,
            span = definition.Category == "Gun" ? ItemTile.WideSize : ItemTile.Size,
        };
    }

    internal static string IconOf(string category) =>
        category == "Gun" ? "weapon" : Slot.Categories.Contains(category) ? "clothing" : category;

    private static void AddContainer(Node node, ItemDefinition definition)
    {
        if (definition.Container is { } stats)
        {
            Bag bag = definition.Category == "Backpack" ? new backpack() : new chestrig();
            (bag.max_weight, bag.comfort_modifier) = (stats.MaxWeight, stats.Comfort);
            node.Add(bag);
        }
    }
}
