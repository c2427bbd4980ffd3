namespace Cordon.Content;

/// <summary>Which of the operator's panels are shown, and where.</summary>
public enum InventoryLayout
{
    Hidden,

    /// <summary>Equipment; rig, backpack and pockets; inventory and details.</summary>
    Operator,

    /// <summary>Rig, backpack and pockets; inventory and details. The right column is left free.</summary>
    Trading,

    /// <summary>The middle column is left free.</summary>
    Workshop,

    /// <summary>The slots alone.</summary>
    Equipment,

    /// <summary>The middle column is left free for the world, and the home inventory is out of reach.</summary>
    Field,
}

/// <summary>
/// The operator's panels. A tile is only ever in one place, so there is one set of them, which each screen that needs them
/// asks for with <see cref="Show"/>. Measures are those of a page of <see cref="Tabs"/>.
/// </summary>
public sealed class InventoryScreen
{
    public const float ColumnWidth = (VirtualScreen.Width - 2 * Theme.Margin - 2 * Theme.Gap) / 3;
    public const float MiddleColumn = ColumnWidth + Theme.Gap;
    public const float RightColumn = 2 * MiddleColumn;

    private const float DetailsHeight = 300;

    /// <summary>In a raid, the left column starts below the vitals.</summary>
    private const float BelowVitals = 60;

    private const float ShortDetailsHeight = 206;

    private readonly Dictionary<Widget, Reveal> reveals = [];
    private readonly Widget equipment, rig, backpack, pockets, inventory;

    internal InventoryScreen(Survivors survivors)
    {
        Shell shell = survivors.Shell;
        (float left, float top, float right, float bottom) = Tabs.PageMargins;

        // The keys go on working under these panels, so that the operator can walk and reload with them open.
        Page = shell.AddCanvas("Belongings", CanvasOrder.Screens + 1, blocksKeys: false).AddGroup("Page")
            .Stretch(left, top, right, bottom);
        equipment = EquipmentPanel.Build(Page, shell);
        (rig, backpack, pockets, inventory) = CarriedPanels.Build(Page, shell);
        Details = new DetailsPanel(Page, survivors);
        foreach (Widget panel in (Widget[])[equipment, rig, backpack, pockets, inventory, Details.Panel])
        {
            reveals[panel] = panel.Hidden();
            (reveals[panel].HoldsTiles, reveals[panel].GuardsItsPlace) = (true, true);
        }

        shell.Manager.canvasRectTransform = shell.Tiles.AddGroup("In Hand");
        shell.Manager.canvasRectTransform.IsPassThrough = true;
        shell.Tabs.Add(new TabScreen(Tab.Operator)
        {
            Keys = [Key.I, Key.Tab],
            Opened = () => Show(InventoryLayout.Operator),
            Closed = Hide,
        });
        Workshop = new WorkshopBench(survivors, this);
        FieldInventory.Build(survivors, this);
    }

    public InventoryLayout Layout { get; private set; }
    public DetailsPanel Details { get; }
    public WorkshopBench Workshop { get; }

    internal Widget Page { get; }

    private static float PageHeight => Tabs.PageSize.Y;

    /// <summary>The height of a panel that shows this many rows of tiles.</summary>
    public static float HeightFor(int rows) => Theme.PanelHeaderHeight + rows * (ItemTile.Size.Y + ItemTile.Spacing) + 10;

    public void Hide() => Show(InventoryLayout.Hidden);

    /// <param name="byPlayer">Whether the player asked for this, and so knows where his panels have gone.</param>
    public void Show(InventoryLayout layout, bool byPlayer = false)
    {
        Layout = layout;
        Details.Clear();
        foreach (Reveal reveal in reveals.Values)
        {
            if (byPlayer)
            {
                reveal.Dismiss();
            }
            else
            {
                reveal.Hide();
            }
        }

        switch (layout)
        {
            case InventoryLayout.Operator:
                Stack(0, 0, (equipment, null));
                StackCarried(MiddleColumn);
                Stack(RightColumn, 0, (inventory, null), (Details.Panel, DetailsHeight));
                break;
            case InventoryLayout.Trading:
                StackCarried(0);
                Stack(MiddleColumn, 0, (inventory, null), (Details.Panel, DetailsHeight));
                break;
            case InventoryLayout.Workshop:
                Stack(0, 0, (equipment, null));
                Stack(RightColumn, 0, (inventory, null), (Details.Panel, DetailsHeight));
                break;
            case InventoryLayout.Equipment:
                Stack(0, 0, (equipment, null));
                break;
            case InventoryLayout.Field:
                Stack(0, OPERATOR_Manager.sharedinstance.Zone ? BelowVitals : 0, (equipment, null));
                StackCarried(RightColumn);
                break;
        }
    }

    /// <summary>Adds the details to the field layout, under the operator's feet.</summary>
    internal void ShowFieldDetails() => Stack(MiddleColumn, PageHeight - ShortDetailsHeight, (Details.Panel, null));

    private void StackCarried(float x) => Stack(x, 0, (rig, HeightFor(2)), (backpack, null), (pockets, HeightFor(1)));

    /// <summary>
    /// Shows panels one below another down to the foot of the page; the one without a height takes what is left.
    /// </summary>
    private void Stack(float x, float y, params (Widget Panel, float? Height)[] column)
    {
        float rest = PageHeight - y - column.Sum(entry => entry.Height ?? 0) - Theme.Gap * (column.Length - 1);
        foreach ((Widget panel, float? height) in column)
        {
            panel.At(x, y, ColumnWidth, height ?? rest);
            reveals[panel].Show();
            y += panel.Height + Theme.Gap;
        }
    }
}
