namespace Cordon.Game;

/// <summary>A magazine or a weapon's tube. Its cartridges are its child nodes, switched off.</summary>
public sealed class Magazine : Component
{
    private const float CounterRefreshDelay = 3;

    /// <summary>In feeding order: element 0 is chambered next.</summary>
    public List<Bullet> bullets = [];

    public int Capacity;
    public string caliber = "";
    public string compatibility = "";

    /// <summary>The count label of the magazine's tile.</summary>
    public Label? Ammo_Counter;

    /// <summary>Whether it gathers its child cartridges when it starts.</summary>
    public bool Initiate = true;

    public _Item Item => Node.Get<_Item>();
    public bool IsFull => bullets.Count >= Capacity;
    public string CountText => $"{bullets.Count}/{Capacity}";

    public bool Accepts(Bullet round) => caliber.Contains(round.bullet_name);

    public void InitiateMagazine()
    {
        Ammo_Counter = Item._StackCount;
        if (Initiate)
        {
            foreach (Bullet round in Node.AllInTree<Bullet>().Except(bullets).ToList())
            {
                bullets.Add(round);
                round.Node.IsOn = false;
            }
        }

        updateMagazine();
        After(CounterRefreshDelay, updateMagazine);
    }

    public void updateMagazine()
    {
        Ammo_Counter ??= Item._StackCount;
        if (Ammo_Counter is not null)
        {
            Ammo_Counter.Text = CountText;
            Ammo_Counter.Node.IsOn = true;
        }
    }

    /// <summary>Takes a single cartridge from wherever it is and puts it at the back.</summary>
    public void Load(Bullet round)
    {
        round.Item.HideInside(Node);
        bullets.Add(round);
        updateMagazine();
    }

    public void Unlist(Bullet round)
    {
        bullets.Remove(round);
        updateMagazine();
    }

    protected override void OnStart()
    {
        if (Initiate)
        {
            InitiateMagazine();
        }
    }
}
