namespace Cordon.Game;

/// <summary>One cartridge.</summary>
public sealed class Bullet : Component
{
    /// <summary>The calibre text, which is also the name of its item.</summary>
    public string bullet_name = "";

    public float damage;
    public float HitForce;
    public int projectileCount;

    /// <summary>The most hits that one ray registers.</summary>
    public int penetration_count;

    public _Item Item => Node.Get<_Item>();
}
