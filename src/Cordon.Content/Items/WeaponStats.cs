namespace Cordon.Content;

/// <summary>What makes a firearm. content/weapons/firearms.yaml explains each field.</summary>
public sealed record FirearmStats
{
    public required string Caliber { get; init; }
    public required string CompatibleMagazine { get; init; }
    public required string Magazine { get; init; }
    public required string Round { get; init; }
    public required string WeaponClass { get; init; }

    [Names(typeof(FireMode))]
    public required int Firemode { get; init; }

    [Names(typeof(Game.AmmoType))]
    public required int AmmoType { get; init; }

    public required float FireRate { get; init; }
    public int BurstCount { get; init; }
    public float TimeBetweenShots { get; init; }
    public required float ReloadTime { get; init; }
    public float ReloadTimeTactical { get; init; }
    public float LoadTime { get; init; }
    public float CasingDelay { get; init; }
    public required float Recoil { get; init; }
    public required float Deafening { get; init; }
    public bool Slide { get; init; }
    public bool Bolt { get; init; }
    public bool OpenBolt { get; init; }
    public bool EmptyBoltLock { get; init; }

    [Names(typeof(Game.WoundCategory))]
    public required int WoundCategory { get; init; }

    public required int CaliberCategory { get; init; }
    public required int Rarity { get; init; }
    public int Level { get; init; }
    public required string Sound { get; init; }
    public required string Handling { get; init; }
}

/// <summary>What makes a magazine. content/weapons/magazines.yaml explains each field.</summary>
public sealed record MagazineStats
{
    public required string Caliber { get; init; }
    public required string Compatibility { get; init; }
    public required int Capacity { get; init; }
    public bool Internal { get; init; }
}

/// <summary>What makes a cartridge. content/weapons/rounds.yaml explains each field.</summary>
public sealed record RoundStats
{
    public required float Damage { get; init; }
    public required float HitForce { get; init; }
    public required int Projectiles { get; init; }
    public required int Penetration { get; init; }
}

/// <summary>What makes a blade. content/weapons/blades.yaml explains each field.</summary>
public sealed record BladeStats
{
    public required float Damage { get; init; }
    public required float KnockBack { get; init; }
    public bool OwnHitbox { get; init; }
    public required int Rarity { get; init; }
}

/// <summary>What makes an attachment. content/weapons/attachments.yaml explains each field.</summary>
public sealed record AttachmentStats
{
    public required string Class { get; init; }
    public bool Laser { get; init; }
    public bool Light { get; init; }
    public bool Suppressor { get; init; }
}
