namespace Cordon.Game;

// The equipment slots, and what wearing an item does to the operator.
public sealed partial class OPERATOR_Manager
{
    private static readonly HashSet<string> DropTargetTags =
        [.. Slot.NodeTags, Tags.WeaponInventory, Tags.OutfitInventory, Tags.Inventory, Tags.Item, Tags.Store];

    private static readonly Dictionary<int, int[]> PaintedLayers = new()
    {
        [Slot.Head] = [BodyLayer.Head],
        [Slot.Helmet] = [BodyLayer.Helmet],
        [Slot.Eyes] = [BodyLayer.Eyes],
        [Slot.ChestRig] = [BodyLayer.ChestRig],
        [Slot.Gloves] = [BodyLayer.NearGlove, BodyLayer.FarGlove],
        [Slot.Belt] = [BodyLayer.Belt],
        [Slot.Shoes] = [BodyLayer.NearShoe, BodyLayer.FarShoe],
        [Slot.Backpack] = [BodyLayer.Backpack],
    };

    /// <summary>By <see cref="Slot"/>. A slot's child is the tile of what is worn there, or a loadout card.</summary>
    public List<Node> Slots = [];

    /// <summary>The panels of the rig and the backpack, which take drops only while those are worn.</summary>
    public Widget _ChestRig_ViewPort = null!, _Backpack_ViewPort = null!;

    /// <summary>Raised when what the slots hold may have changed.</summary>
    public event Action? OutfitChanged;

    public IEnumerable<_Item> WornItems => Enumerable.Range(0, Slots.Count).Select(WornIn).OfType<_Item>();

    /// <summary>The item worn in a slot, also while its tile is being dragged. Null for an empty slot and for a card.</summary>
    public _Item? WornIn(int slot) =>
        grabbed_Item?.DraggedFrom == Slots[slot] ? grabbed_Item : _Item.OfTile(Slots[slot].Children.ElementAtOrDefault(0));

    /// <summary>The front slot, panel, tile or store area under the pointer.</summary>
    public Widget? GetSlotUnderMouse()
    {
        List<Widget> hits = [];
        World.Interface.HitTest(World.Input.MousePosition, hits);
        return hits.Find(hit => DropTargetTags.Contains(hit.Node.Tag));
    }

    /// <summary>Puts on an item whose tile is already in its slot. <see cref="_Item.Wear"/> does both.</summary>
    public void Equip_Item(_Item item)
    {
        int slot = Slots.IndexOf(item.UI!.Parent!);
        if (item.IsWeapon)
        {
            EquipWeapon(item, slot);
            return;
        }

        Paint(slot, item.Node.Get<SpriteView>().Sprite);
        _chestrig = item.Node.Find<chestrig>() ?? _chestrig;
        _backpack = item.Node.Find<backpack>() ?? _backpack;
        if (slot != Slot.Face)
        {
            Tutorial_Handler.Report(TutorialStep.WearGear);
        }

        item.Node.IsOn = false;
        item.Node.MoveUnder(Node);
        item.Node.Name = $"{item._name}(EQUIPPED ON{item.category})";
        Check_Equipped();
    }

    /// <summary>Brings the body and the two container panels into line with the slots.</summary>
    public void Check_Equipped()
    {
        foreach (int slot in PaintedLayers.Keys.Where(IsSlotEmpty))
        {
            Paint(slot, null);
        }

        WearNightVision(WornIn(Slot.Helmet)?.Node.FindInTree<NVG>());
        ShowBag(_chestrig, ChestRig_UI, _ChestRig_ViewPort, HubElement.ChestRigCover);
        ShowBag(_backpack, Backpack_UI, _Backpack_ViewPort, HubElement.BackpackCover);
        OutfitChanged?.Invoke();
    }

    /// <summary>Lets go of a weapon, rig or backpack that is leaving its slot.</summary>
    internal void TakeOff(_Item item)
    {
        if (item.Node.Find<PlayerShoot>() is { } weapon)
        {
            PutDown(weapon);
        }

        if (item.Node.Find<Bag>() is { } bag && (bag == _chestrig || bag == _backpack))
        {
            bag._Items.ForEach(content => content.TakeTileBack());
            (_chestrig, _backpack) = bag == _chestrig ? (null, _backpack) : (_chestrig, (backpack?)null);
        }
    }

    private bool IsSlotEmpty(int slot) => Slots[slot].Children.Count == 0 && WornIn(slot) is null && CardIn(slot) is null;

    private void Paint(int slot, Sprite? look)
    {
        foreach (int layer in PaintedLayers.GetValueOrDefault(slot) ?? [])
        {
            Operator_outfit_renderers.ElementAtOrDefault(layer)?.Sprite = look;
        }
    }

    private void EquipWeapon(_Item item, int slot)
    {
        if (slot is not (Slot.Primary or Slot.Secondary))
        {
            return;
        }

        PlayerShoot weapon = item.Node.Get<PlayerShoot>();
        item.Node.IsOn = true;
        animator.Controller = null;
        if (slot == Slot.Primary)
        {
            Initialize_Primary(weapon);
            equip_Primary();
        }
        else
        {
            Initialize_Secondary(weapon);
            equip_Secondary();
        }
    }

    private void PutDown(PlayerShoot weapon)
    {
        weapon.Enabled = false;
        weapon.Node.Find<Player_Melee>()?.Enabled = false;
        Primary = Primary == weapon ? null : Primary;
        Secondary = Secondary == weapon ? null : Secondary;
        currentWeapon = currentWeapon == weapon ? null : currentWeapon;
    }

    private void ShowBag(Bag? bag, Node panel, Widget viewPort, int cover)
    {
        viewPort.TakesPointer = bag is not null;
        if (bag is null)
        {
            UI_Animation_Handler.sharedinstance.Show(cover);
            return;
        }

        UI_Animation_Handler.sharedinstance.Hide(cover);
        bag._Items.RemoveAll(item => !item.Exists);
        foreach (_Item item in bag._Items.Where(item => item.DraggedFrom is null))
        {
            item.ShowTileIn(panel);
        }
    }
}
