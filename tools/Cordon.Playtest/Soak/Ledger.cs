/*
 * Takes stock of the items in each call of Balance and books every difference from the call before
 * under the item's name. Toasts, crafts, loot and shots explain differences, and a name whose sum
 * is not zero at the end throws. While the same Save_Load runs, stock is compared with the last
 * stock; when another has taken its place, with the totals that the old game owed. Balance renews
 * this state last, so it has to run once a frame.
 */
namespace Cordon.Playtest;

/// <summary>Accounts for every item, round and dollar that comes or goes, frame by frame and across restarts.</summary>
internal sealed class Ledger(Tally tally)
{
    private const string Money = "dollars";
    private const int FramesBetweenAudits = 20;

    /// <summary>A zone's containers fill an item a frame.</summary>
    private const int StockingFrames = 60;

    /// <summary>
    /// The sum for each name within one comparison: above zero is more than can be explained, below
    /// zero is a loss.
    /// </summary>
    private readonly Dictionary<string, long> unexplained = [];
    /// <summary>
    /// Recipes whose button read "Claim" when last looked at.
    /// </summary>
    private readonly HashSet<Recipe> readyRecipes = [];
    private Dictionary<_Item, Entry> before = [];
    /// <summary>
    /// What the player owned when saving was last not suspended; null until then, so the first game
    /// has nothing to be compared with.
    /// </summary>
    private Dictionary<string, long>? toBeRestored;
    private Save_Load? game;
    private Node? lastToast;
    private Dictionary<PlayerShoot, int> shotsBefore = [];
    private int framesInScene;
    private bool wasDead, wasTutoring;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public static IEnumerable<PlayerShoot> Guns =>
        Operator.WornItems.Select(item => item.Node.Find<PlayerShoot>()).OfType<PlayerShoot>().Concat(Operator.CardWeapons);

    public void Balance(bool isNewScene)
    {
        framesInScene = isNewScene ? 0 : framesInScene + 1;
        // The old stock is kept while nothing is loaded, so the next loaded frame is compared
        // across the gap.
        if (Published.Find<Save_Load>() is not { IsLoaded: true } running)
        {
            return;
        }

        Dictionary<_Item, Entry> now = Stocktake();
        if (running != game)
        {
            CompareWithLastGame(now);
        }
        else if (!Monkey.IsInWaves)
        {
            // The wave mode makes and scraps its own gear. What counts there is that the raid game comes back as it was.
            Explain(now, isNewScene);
        }

        (game, before, wasDead) = (running, now, Operator.isdead);
        (shotsBefore, wasTutoring) = (Guns.ToDictionary(gun => gun, gun => gun.ShotsFired), Tutorial_Handler.IsRunning);
        lastToast = Operator.Notifications_Holder.Children is [var newest, ..] ? newest : null;
        if (!running.IsSuspended)
        {
            // While saving is suspended the older totals stand. What a dead operator wears is not
            // owed, because it is lost.
            toBeRestored = Sum(now.Values.Where(entry => entry.IsOwned && !(wasDead && entry.IsWorn)));
        }

        // Comes due at the 20th frame of a scene, then at the 40th and so on, never in the frame
        // in which the scene comes in.
        if ((framesInScene + 1) % FramesBetweenAudits == 0 && ItemAudit.Faults() is [_, ..] faults)
        {
            throw new PlaytestException(string.Join('\n', faults.Take(10)));
        }
    }

    private static Dictionary<_Item, Entry> Stocktake()
    {
        // Includes what lies inside worn items, such as magazines in a rig and the rounds in them,
        // so that it is excused with them after a death.
        HashSet<_Item> worn = [.. Operator.WornItems.SelectMany(item => item.Node.AllInTree<_Item>())];
        HashSet<_Item> lent = [.. ItemAudit.Lent];

        // What lies on the floor of the base is still the player's: it is saved in the inventory and goes there.
        HashSet<_Item> atHome = [.. Operator.LyingAtHome];
        Dictionary<_Item, Entry> stock = [];
        foreach (Node root in World.Current.Roots.Where(MayHoldItems))
        {
            bool isOwned = IsTheOperators(root) || (root.Find<_Item>() is { } head && atHome.Contains(head));
            foreach (_Item item in root.AllInTree<_Item>())
            {
                // A tube is a part of its weapon.
                if (!lent.Contains(item) && item.Node.Parent?.Find<PlayerShoot>()?.BuiltInTube?.Item != item)
                {
                    // Searches from the parent upwards, so that a weapon does not count as being
                    // in itself. In the entry below, currency counts by its stack under one common
                    // name, and any other item counts as one.
                    bool isInGun = item.Node.Parent?.FindAbove<PlayerShoot>() is not null;
                    stock[item] = new Entry(item.currency ? Money : item._name, item.currency ? item.stack_count : 1,
                        item.price, isOwned, worn.Contains(item), isInGun);
                }
            }
        }

        return stock;
    }

    // Walking the whole world in every frame would be too slow. An item that strays elsewhere shows as lost.
    private static bool MayHoldItems(Node root) =>
        IsTheOperators(root) || root.Find<Item_Container>() is not null || (root.Find<_Item>() is not null && !IsDiscarded(root));

    // What is discarded as a scene comes in outlasts the frame.
    private static bool IsDiscarded(Node root) => !root.IsOn && root != Operator.currentWeapon?.spentMagazine;

    private static bool IsTheOperators(Node root) => root == Operator.Node || Operator.Rifle_Sling.IsWithin(root);

    private static Dictionary<string, long> Sum(IEnumerable<Entry> entries) =>
        entries.AggregateBy(entry => entry.Name, 0L, (sum, entry) => sum + entry.Amount).ToDictionary();

    /// <summary>
    /// Joins all the digits, so " x1,250" gives 1250. Text without a digit throws.
    /// </summary>
    private static long Figure(string text) => long.Parse(string.Concat(text.Where(char.IsAsciiDigit)));

    private void CompareWithLastGame(Dictionary<_Item, Entry> now)
    {
        if (toBeRestored is null)
        {
            return;
        }

        unexplained.Clear();
        // Books what is owned now as plus and what was owed as minus: six rounds owed and five
        // back leave -1.
        now.Values.Where(entry => entry.IsOwned).ToList().ForEach(entry => Book(entry.Name, entry.Amount));
        toBeRestored.ToList().ForEach(owed => Book(owed.Key, -owed.Value));
        RequireBalanced("the saved game came back with");
        tally.Add("saves compared");
    }

    private void Explain(Dictionary<_Item, Entry> now, bool isNewScene)
    {
        unexplained.Clear();
        // True only in the frame in which the operator is alive again. Worn items that vanish then
        // are the price of the death.
        bool hasWoken = wasDead && !Operator.isdead;
        List<Entry> gone = [.. before.Where(pair => !now.ContainsKey(pair.Key)).Select(pair => pair.Value)];
        // Items that were not the player's may vanish with their scene; all other losses are
        // booked.
        foreach (Entry entry in gone.Where(entry => !(isNewScene && !entry.IsOwned) && !(hasWoken && entry.IsWorn)))
        {
            Book(entry.Name, -entry.Amount);
        }

        // A round that is racked out comes back as a new, loose one.
        bool IsLoot(Entry entry) => framesInScene < StockingFrames && !gone.Exists(old => old.IsInGun && old.Name == entry.Name);
        // The single | makes both calls run. Each one also tallies and renews state, which ||
        // would skip after a gift.
        bool isGiven = ReadReceipts(gone) | IsCraftClaimed();
        foreach ((_Item item, Entry entry) in now)
        {
            if (before.TryGetValue(item, out Entry was))
            {
                // An item that was there before can only change its amount: a stack of 500 dollars
                // that falls to 450 books -50.
                Book(entry.Name, entry.Amount - was.Amount);
                bool isLooted = Operator.Zone && entry.IsOwned && !was.IsOwned && Operator.CarriedItems.Contains(item);
                tally.Add("items looted", isLooted ? 1 : 0);
            }
            else if (!(entry.IsOwned ? isGiven : IsLoot(entry)))
            {
                // A new item is let pass if it is owned and a gift or craft was claimed in this
                // frame, or if it is not owned and counts as loot. Everything else must be
                // balanced by a receipt or a shot.
                Book(entry.Name, entry.Amount);
            }
        }

        // A gun not seen in the last call defaults to its own count and so adds no shots.
        int shots = Guns.Sum(gun => gun.ShotsFired - shotsBefore.GetValueOrDefault(gun, gun.ShotsFired));
        // Each shot gives back one entry that vanished from a gun: three rounds gone and three
        // shots make -3 + 3 = 0. A round gone without a shot stays at -1.
        gone.Where(entry => entry.IsInGun).Take(shots).ToList().ForEach(round => Book(round.Name, 1));
        tally.Add("rounds fired", shots);

        // The tutorial hands its supplies out, and takes them back, as it sees fit.
        if (wasTutoring || Tutorial_Handler.IsRunning)
        {
            // These names are struck out entirely, also in the first frame after the tutorial
            // ends; all others must still balance.
            GameContent.Default.Tutorial.Supplies.Keys.Append(Money).ToList().ForEach(name => unexplained.Remove(name));
        }

        RequireBalanced("nothing explains");
    }

    /// <summary>Books the trades that the new toasts announce, at the catalogue's prices. True when one is for a gift.</summary>
    private bool ReadReceipts(List<Entry> gone)
    {
        bool isGiven = false;
        // The newest toast comes first, so reading stops at the one that was newest last time.
        // Reading older ones again would book their trades twice.
        foreach (Node node in Operator.Notifications_Holder.Children.TakeWhile(node => node != lastToast))
        {
            Notification toast = node.Get<Notification>();
            string goods = toast.description.Text;
            if (toast.title.Text == "BOUGHT")
            {
                (string name, long count) = (goods[..goods.LastIndexOf(" x")], Figure(goods[goods.LastIndexOf(" x")..]));
                // "9x19 x30" is cut at the last " x", which gives the name "9x19" and the count
                // 30. At a price of 2 this books -30 rounds and +60 dollars, which cancel the 30
                // new rounds and the 60 dollars paid.
                Book(name, -count);
                Book(Money, count * Operator.Item_Library.Find(entry => entry._name == name)!.price);
                tally.Add("bought");
            }
            else if (toast.title.Text == "SOLD")
            {
                List<Entry> stack = gone.FindAll(entry => entry.Name == goods);
                // Counts the entries of that name that vanished in this frame, and at least one.
                // If none did, the +1 stays open and the sale shows as a fault.
                Book(goods, Math.Max(1, stack.Count));
                Book(Money, -stack.FirstOrDefault().Price);
                tally.Add("sold");
            }
            else if (toast.title.Text is "Free Gear" or "EXCLUSIVE OFFER" || toast.status.Text == "Claimed")
            {
                tally.Add(toast.status.Text == "Claimed" ? "tasks claimed" : "gifts");
                // A gift's toast is not read for its contents, so the flag lets all new owned
                // items of this frame pass.
                isGiven = true;
            }
        }

        return isGiven;
    }

    private bool IsCraftClaimed()
    {
        static bool IsReady(Recipe recipe) => recipe.Craft_btn.Node.FindInTree<Label>()!.Text == "Claim";
        // A recipe counts as claimed when it was ready before and its button no longer reads
        // "Claim". One that no longer exists does not count. This must come before the line below,
        // which adds the recipes that are ready now.
        int claimed = readyRecipes.RemoveWhere(recipe => recipe.Exists && !IsReady(recipe));
        readyRecipes.UnionWith(Operator.Recipes.Where(IsReady));
        tally.Add("crafted", claimed);
        return claimed > 0;
    }

    private void Book(string name, long amount) => unexplained[name] = unexplained.GetValueOrDefault(name) + amount;

    private void RequireBalanced(string heading)
    {
        // Names the leftovers with their signs, such as "-1 9x19, +50 dollars".
        string[] faults = [.. unexplained.Where(line => line.Value != 0).Select(line => $"{line.Value:+0;-0} {line.Key}")];
        if (faults.Length > 0)
        {
            throw new PlaytestException($"{heading} {string.Join(", ", faults)}");
        }
    }

    /// <summary>
    /// Holds copies of the figures, so an item can still be booked after it has gone from the
    /// world. The default entry has the price 0.
    /// </summary>
    private readonly record struct Entry(string Name, long Amount, int Price, bool IsOwned, bool IsWorn, bool IsInGun);
}
