/*
 * Turns a kill into rewards: Pay picks the bounty by the enemy's name, gives the experience, and
 * calls Throw for each possible drop. Throw shows a hidden drop of the same type again, and has
 * Build make one only if there is none. Reuse rests on a collected drop being switched off, since
 * that is how Throw knows that it is free.
 */
namespace Cordon.Content;

/// <summary>Pays for a kill: experience at once, and drops that burst from the body.</summary>
internal sealed class WaveBounties(WaveMode mode, Node holder)
{
    private const float Radius = 0.7f;

    /// <summary>
    /// Holds shown and hidden drops alike. Nothing is taken out, so it grows only when a throw
    /// finds no hidden drop of its type.
    /// </summary>
    private readonly List<Drop> drops = [];

    private ArtLibrary Art => mode.Art;

    public void Pay(Node enemy)
    {
        Bounty bounty = mode.Rules.Specials.Contains(enemy.Name) ? mode.Rules.SpecialKill : mode.Rules.Kill;
        GiveExperience(bounty);
        Vector2 at = NoSelfCol.Of(enemy).Physics_Parent!.Position;
        Node player = mode.Manager.Node;
        // Cash is thrown bundle by bundle at a chance of 1, so a bounty of 3 gives three. Health,
        // ammunition and a sample get one throw each, at their own chance.
        for (int i = 0; i < bounty.Cash; i++)
        {
            Throw(1, at, "fx/pickup-cash", Theme.Cash, () => new Cash_Drop { Player = player });
        }

        Throw(bounty.Health, at, "fx/pickup-health", Theme.Danger, () => new Health_Drop());
        Throw(bounty.Ammo, at, "fx/pickup-ammo-1", Theme.Warning, () => new Ammo_Drop
        {
            Primary_Ammo_Sprite = Art["fx/pickup-ammo-1"],
            Secondary_Ammo_Sprite = Art["fx/pickup-ammo-2"],
            Tertiary_Ammo_Sprite = Art["fx/pickup-ammo-3"],
        });
        Throw(bounty.Sample, at, "fx/pickup-sample-1", Theme.Accent, () => new Sample_Drop
        {
            Player = player,
            Primary_sample_Sprite = Art["fx/pickup-sample-1"],
            Secondary_sample_Sprite = Art["fx/pickup-sample-2"],
            Tertiary_sample_Sprite = Art["fx/pickup-sample-3"],
        });
        // The sound marks the last kill only if the count was lowered for this enemy before Pay
        // was called.
        if (EnemyManager.zedCount == 0)
        {
            Shell.Sound(InterfaceSound.TaskDone);
        }
    }

    private void GiveExperience(Bounty bounty)
    {
        // Read before the experience is given, because that call may raise the level.
        int before = Level.SharedInstance.level;
        Dollars_Handler.Player_CollectExp(bounty.OperatorExp);
        Dollars_Handler.CollectExp(bounty.WeaponExp);
        if (Level.SharedInstance.level > before)
        {
            UI_Manager.Assign();
            mode.Tell("LEVEL UP", $"Operator level {before + 1}");
            Shell.Sound(InterfaceSound.Unlock);
        }
    }

    /// <summary>By chance, shows a hidden drop of the kind again, or a new one.</summary>
    private void Throw<T>(float chance, Vector2 at, string sprite, Colour glow, Func<T> make) where T : Drop
    {
        Dice dice = World.Current.Dice;
        if (dice.Chance(chance))
        {
            // The factory runs only when nothing can be reused. A reused drop keeps the sprite and
            // glow it was built with.
            Node drop = drops.Find(old => old is T && !old.Node.IsOn)?.Node ?? Build(make(), sprite, glow);
            // Starts no lower than twice the radius: a body at height 0.3 throws from 1.4, one at
            // 5 from 5. The drop is moved while still off, so it does not show at its old place.
            drop.Position = at with { Y = MathF.Max(at.Y, 2 * Radius) };
            drop.IsOn = true;
            drop.Get<Body>().Velocity = new Vector2(dice.Between(-9f, 9f), dice.Between(14f, 24f));
        }
    }

    private Node Build(Drop drop, string sprite, Colour glow)
    {
        var node = new Node(drop.GetType().Name) { Layer = Layers.Drops, IsOn = false };
        node.Add(new SpriteView { Sprite = Art[sprite], Layer = DrawLayer.Effects, Unlit = true });
        node.AddChild(new Node("Glow") { LocalScale = new Vector2(4) }).Add(new SpriteView
        {
            Sprite = Shapes.Glow,
            Tint = glow.Faded(0.4f),
            Blend = Blend.Additive,
            Layer = DrawLayer.Items,
            Unlit = true,
        });
        node.Add(new Body { Mass = 0.2f, GravityScale = 5, Drag = 1.5f, FixedRotation = true });
        node.Add(new CircleShape { Radius = Radius, Friction = 0, Bounce = 0.4f });
        drops.Add(node.Add(drop));
        // Subscribed here, once for each drop built; in Throw, every reuse would add another
        // sound.
        drop.Collected += () => Shell.Sound(drop is Cash_Drop ? InterfaceSound.Tick : InterfaceSound.Select);
        return holder.AddChild(node);
    }
}
