namespace Cordon.Game;

// Selecting and dragging the tile.
public sealed partial class _Item
{
    /// <summary>Per second, of the distance that is left to the hand.</summary>
    private const float GrabPull = 10;

    /// <summary>The item lies in the world and is being pulled to the operator's hand.</summary>
    public bool grab;

    /// <summary>Keeps the lifted tile's place in its panel, so that the tile being aimed at does not move away.</summary>
    private Node? gap;

    /// <summary>Where the tile was lifted from, while it follows the pointer. Any move of the item ends that.</summary>
    public Node? DraggedFrom { get; private set; }

    /// <summary>Lying in the world.</summary>
    public bool IsLoose => Node.IsActive && !equipped && attachment?.Attached_To is null;

    private static UI_Animation_Handler Hub => UI_Animation_Handler.sharedinstance;

    public void OnSelect()
    {
        Operator.Un_Hightlight();
        Hub.highlight_selection(UI!.Position, UI.Get<Widget>().Size);
        Hub.ShowDetails(this);
        if (Operator.inWorkshop)
        {
            SelectInWorkshop();
        }

        bool isSecondTap = World.Clock.Time - Hub.lastTapTime <= Hub.doubleTapThreshold;
        Hub.lastTapTime = isSecondTap ? 0 : World.Clock.Time;
        if (isSecondTap)
        {
            moveCurrentUI();
        }

        Operator.Highlight(this);
        Operator.unhighlight_delayed();
        PlaySound(InterfaceSound.Select);
    }

    public void StartDrag()
    {
        Operator.grabbed_Item = this;
        if (Hub is { currentState: InterfaceMode.Raid, is_inventory_shown: false, is_inventory_manually_Shown: false })
        {
            Hub.PlayNow(PanelClips.ShowVicinityAndInventory);
            Hub.is_inventory_shown = true;
        }

        PlaySound(InterfaceSound.Select);
        Hub.ClearHighlight();
        Node from = UI!.Parent!;
        int position = UI.SiblingIndex;
        ShowTileIn(Operator.canvasRectTransform.Node);
        DraggedFrom = from;
        if (from.Find<FlowGridLayoutGroup>() is not null)
        {
            gap = from.AddWidget("Gap", new Widget { Size = span }).Node;
            gap.SiblingIndex = position;
        }

        Operator.Highlight(this);
    }

    public void OnDrag(Finger finger)
    {
        if (DraggedFrom is null)
        {
            return;
        }

        UI!.Position = finger.Position;
        if (IsLoose)
        {
            grab = true;
            Operator.animator.SetBool("Grab", true);
            Operator.animator.SetFloat("Grab_Distance", Vector2.Distance(UI.Position, Operator.Inventory_UI.Position));
        }
    }

    protected override void OnStep()
    {
        if (grab)
        {
            Body physics = Node.Get<Body>();
            physics.MoveTo(Maths.Mix(Node.Position, Operator.Hand.Position, Clock.StepTime * GrabPull));
            physics.TurnTo(0);
        }
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Node.Layer == Layers.Ground)
        {
            // Heard where the item lands: the origin of a floor can be a long way off.
            Audio_Handler.sharedInstance?.PlayAny(SoundBank.DropImpact, Node.Position);
        }
    }

    private void ForgetLift()
    {
        gap?.MoveUnder(null);
        gap?.Destroy();
        (gap, DraggedFrom) = (null, null);
    }

    private void SelectInWorkshop()
    {
        if (To_be_Attached_to)
        {
            Operator.LayOut(this);
        }
        else if (attachment is { } part)
        {
            Operator.BindSliders(part.Attached_To is null ? null : part);
        }
    }

    private void DrawFromSlot()
    {
        switch (UI!.Parent!.Tag)
        {
            case Tags.PrimaryWeaponSlot:
                Operator.equip_Primary();
                break;
            case Tags.SecondaryWeaponSlot:
                Operator.equip_Secondary();
                break;
        }
    }

    private void PlaySound(int sound) => Audio_Handler.sharedInstance?.PlayAudio(SoundBank.Interface, sound, Node.Position);
}
