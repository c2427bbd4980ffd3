namespace Cordon.Game;

// Using a consumable: the weapon is put away, a clip plays, and its last event applies the effects.
public sealed partial class OPERATOR_Manager
{
    public _Item? current_Item_being_used;
    public bool isUsingItem;

    /// <summary>Show what is being eaten or drunk in the hand.</summary>
    public SpriteView? food_sprite, drink_sprite;

    public ParticleEmitter? InstaClot_Particle;

    /// <summary>The trigger of the use clip for each <see cref="_Item.Usable_Type"/>.</summary>
    public static IReadOnlyDictionary<string, string> UseTriggers { get; } = new Dictionary<string, string>
    {
        ["bandage"] = "useBandage",
        ["instaclot"] = "useInstaClot",
        ["surg"] = "useSurg",
        ["food"] = "eat",
        ["drink"] = "drink",
    };

    public void UseItem(string type, _Item item)
    {
        isUsingItem = true;
        current_Item_being_used = item;
        if (currentWeapon is not null)
        {
            HolsterDrawnWeapon(PrimarySlotName);
            Initialize_Animation();
        }

        item.UI?.IsOn = false;
        item.TakeTileBack();
        (type switch { "food" => food_sprite, "drink" => drink_sprite, _ => null })?.Sprite = item.sprite;
        if (UseTriggers.TryGetValue(type, out string? trigger))
        {
            animator.Trigger(trigger);
        }
    }

    public void PlayParticleItem() => InstaClot_Particle?.Play();

    public void DoneUsingItem()
    {
        if (current_Item_being_used is not { } item)
        {
            return;
        }

        item.Not_Pickable = true;
        Apply_BuffDebuff_fromItem();
        DropUsedItem(item);
        switch (currentUsed_WeaponSlot)
        {
            case PrimarySlotName:
                equip_Primary();
                break;
            case SecondarySlotName:
                equip_Secondary();
                break;
        }

        Check_CurrentWeapon();
    }

    /// <summary>Abandons a use without its effects. The item falls to the ground and can be picked up again.</summary>
    public void InterruptedUseItem()
    {
        if (current_Item_being_used is { } item)
        {
            DropUsedItem(item);
            item.UI?.IsOn = true;
            item.Not_Pickable = false;
        }
    }

    public void Apply_BuffDebuff_fromItem()
    {
        if (current_Item_being_used is { } item)
        {
            foreach ((string kind, float amount, int ticks) in item.Effects)
            {
                AddEffect(kind, amount, ticks);
            }
        }
    }

    private void DropUsedItem(_Item item)
    {
        (current_Item_being_used, isUsingItem) = (null, false);
        item.OrNull()?.RemovefromAnything();
        Weight_Check();
    }
}
