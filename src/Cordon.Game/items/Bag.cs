namespace Cordon.Game;

/// <summary>A worn container. Its items are its child nodes.</summary>
public abstract class Bag : Component
{
    /// <summary>In panel order.</summary>
    public List<_Item> _Items = [];

    /// <summary>Kilograms: the limit, and the load at the last weighing.</summary>
    public float max_weight, current_weight;

    /// <summary>Per cent taken off the weight of what it holds.</summary>
    public float comfort_modifier;
}

public sealed class chestrig : Bag;

public sealed class backpack : Bag;
