namespace Cordon.Game;

/// <summary>Where drops of blood have landed.</summary>
public sealed class Splat_Pooler : EffectPool<Splat_Pooler>;

/// <summary>The blood that a blade throws.</summary>
public sealed class Hit_Effects_ObjectPooler : EffectPool<Hit_Effects_ObjectPooler>;

/// <summary>Large casings on the ground.</summary>
public sealed class Object_Pooler_Large_Caliber : EffectPool<Object_Pooler_Large_Caliber>;

/// <summary>Medium casings on the ground.</summary>
public sealed class Object_Pooler_Medium_Caliber : EffectPool<Object_Pooler_Medium_Caliber>;

/// <summary>Small casings on the ground.</summary>
public sealed class Object_Pooler_Small_Caliber : EffectPool<Object_Pooler_Small_Caliber>;

/// <summary>Shotgun hulls on the ground.</summary>
public sealed class Object_Pooler_Shell_Caliber : EffectPool<Object_Pooler_Shell_Caliber>;

/// <summary>The blood that spreads under corpses.</summary>
public sealed class Object_Pooling : EffectPool<Object_Pooling>;

/// <summary>The arcs that cuts draw.</summary>
public sealed class Object_Slice_Pooler : EffectPool<Object_Slice_Pooler>;

/// <summary>Scraps that drop from a torn body.</summary>
public sealed class Object_Pooler_Drops : EffectPool<Object_Pooler_Drops>;

/// <summary>Smoke from the guard's muzzle.</summary>
public sealed class MuzzleEffects_Object_Pooler : RepairingPool<MuzzleEffects_Object_Pooler>;

/// <summary>Sparks off armour and props.</summary>
public sealed class Object_Pooler_Hit_effect_non_wound : RepairingPool<Object_Pooler_Hit_effect_non_wound>;

/// <summary>The bleeding of small wounds.</summary>
public sealed class Object_Pooling_1 : RepairingPool<Object_Pooling_1>;

/// <summary>The bleeding of medium wounds.</summary>
public sealed class Object_Pooling_2 : RepairingPool<Object_Pooling_2>;

/// <summary>The bleeding of big wounds.</summary>
public sealed class Object_Pooling_3 : RepairingPool<Object_Pooling_3>;

/// <summary>Grenades, which hold still until they are thrown.</summary>
public sealed class Object_Pooler_FragGrenades : EffectPool<Object_Pooler_FragGrenades>
{
    protected override Node MakeCopy()
    {
        Node grenade = base.MakeCopy();
        grenade.Get<Body>().Kind = BodyKind.Kinematic;
        return grenade;
    }
}
