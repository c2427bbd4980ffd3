namespace Cordon.Content;

/// <summary>
/// The objects that are made once per game and outlive scene changes: the operator, the interface and the services.
/// </summary>
public sealed class Survivors
{
    private readonly Scene scene;

    private Survivors(Scene scene, GameContent content)
    {
        this.scene = scene;
        Content = content;
        Items = new ItemTemplates(content);

        // First in the scene, so that the manager has started before anything that relies on it.
        Manager = AddRoot(new Node("Operator") { Tag = Tags.Player }).Add(new OPERATOR_Manager());
        Manager.Pockets = Manager.Node.AddChild("Pockets");
        Manager.Node.Add(new PlayerInventory());
        Audio = AddRoot(AudioBuilder.Handler(content.Sounds));
        Services = AddRoot(new Node("Services"));
        Manager.Gibs = Gibs.Build(Services, content.Art);
        Settings = Services.Add(new Game_Settings());
        Tutorial = Services.Add(new Tutorial_Handler());
        Shell = ShellBuilder.Build(this);
        Rig = new OperatorRig(this);
        OperatorSight.Build(this, Rig);
        Controls = PlayControls.Build(Shell, Rig, Settings);
        Inventory = new InventoryScreen(this);
        Wardrobe.Bind(this, Rig.Skeleton);
        Deploy = new DeployScreen(Shell, content.Zones);
    }

    public GameContent Content { get; }
    public ItemTemplates Items { get; }
    public OPERATOR_Manager Manager { get; }

    /// <summary>The node of the sound banks and their pool.</summary>
    public Node Audio { get; }

    /// <summary>The node for managers that have no place in the world.</summary>
    public Node Services { get; }

    public Game_Settings Settings { get; }
    public Tutorial_Handler Tutorial { get; }
    public Shell Shell { get; }
    public OperatorRig Rig { get; }

    /// <summary>Holds the on-screen controls; it is hidden while a screen is open.</summary>
    public Widget Controls { get; }

    public InventoryScreen Inventory { get; }
    public DeployScreen Deploy { get; }

    public static Survivors Build(Scene scene, GameContent content)
    {
        var survivors = new Survivors(scene, content);
        EconomyBuilder.Build(survivors);
        ShotEffects.AddTo(survivors);
        CombatBuilder.AddTo(survivors);
        ResearchScreen.AddTo(survivors);
        LoadoutScreen.AddTo(survivors);
        OfferPanels.AddTo(survivors);
        survivors.Services.Add(new Coach(survivors));
        return survivors;
    }

    /// <summary>Adds a root node that outlives scene changes.</summary>
    public Node AddRoot(Node root)
    {
        root.Add(new NoDestroy { ID = root.Name });
        return scene.Add(root);
    }
}
