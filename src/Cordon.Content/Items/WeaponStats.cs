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

    [Within(0.5, 30)]
    public required float FireRate { get; init; }

    [Within(0, 10)]
    public int BurstCount { get; init; }

    [Within(0, 1)]
    public float TimeBetweenShots { get; init; }

    [Within(0.1, 10)]
    public required float ReloadTime { get; init; }

    [Within(0, 10)]
    public float ReloadTimeTactical { get; init; }

    [Within(0, 5)]
    public float LoadTime { get; init; }

    [Within(0, 2)]
    public float CasingDelay { get; init; }

    [Within(0.3, 3)]
    public required float Recoil { get; init; }

    [Within(0, 1)]
    public required float Deafening { get; init; }

    public bool Slide { get; init; }
    public bool Bolt { get; init; }
    public bool OpenBolt { get; init; }
    public bool EmptyBoltLock { get; init; }

    [Names(typeof(Game.WoundCategory))]
    public required int WoundCategory { get; init; }

    [Within(1, 10)]
    public required int CaliberCategory { get; init; }

    [Within(1, 5)]
    public required int Rarity { get; init; }

    [Within(0, 50)]
    public int Level { get; init; }

    public required string Sound { get; init; }
    public required string Handling { get; init; }
}

/// <summary>What makes a magazine. content/weapons/magazines.yaml explains each field.</summary>
public sealed record MagazineStats
{
    public required string Caliber { get; init; }
    public required string Compatibility { get; init; }

    [Within(1, 200)]
    public required int Capacity { get; init; }

    public bool Internal { get; init; }
}

/// <summary>What makes a cartridge. content/weapons/rounds.yaml explains each field.</summary>
public sealed record RoundStats
{
    [Within(1, 1000)]
    public required float Damage { get; init; }

    [Within(0, 2000000)]
    public required float HitForce { get; init; }

    [Within(1, 20)]
    public required int Projectiles { get; init; }

    [Within(1, 10)]
    public required int Penetration { get; init; }
}

/// <summary>What makes a blade. content/weapons/blades.yaml explains each field.</summary>
public sealed record BladeStats
{
    [Within(1, 1000)]
    public required float Damage { get; init; }

    [Within(0, 1000000)]
    public required float KnockBack { get; init; }

    public bool OwnHitbox { get; init; }

    [Within(1, 5)]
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
