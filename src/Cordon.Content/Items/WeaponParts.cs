namespace Cordon.Content;

/// <summary>Adds to an item's node what makes it a cartridge, a magazine, a firearm or a blade.</summary>
internal static class WeaponParts
{
    /// <summary>How far along the barrel's line the range point lies.</summary>
    private const float RangePointDistance = 50;

    public static void AddTo(Node node, ItemDefinition item, GameContent content, ItemTemplates templates)
    {
        if (item.Round is { } round)
        {
            node.Add(Cartridge(item.Name, round));
        }
        else if (item.Magazine is { } magazine)
        {
            node.Add(new Magazine
            {
                Capacity = magazine.Capacity,
                caliber = magazine.Caliber,
                compatibility = magazine.Compatibility,
            });
        }
        else if (item.Firearm is { } firearm)
        {
            AddFirearm(node, item, firearm, content, templates);
        }
        else if (item.Attachment is { } part)
        {
            node.Add(new Attachment { attachment_class = part.Class, Suppresses = part.Suppressor });
            node.Get<SpriteView>().Order = 2;
        }
        else if (item.Blade is { } blade)
        {
            var weapon = new PlayerShoot { isMelee = true, damage = blade.Damage, hitForce = blade.KnockBack };
            weapon.WeaponClass = blade.OwnHitbox ? "Heavy" : "Pistol";
            AddWeapon(node, item, weapon, content.Art[item.Sprite].Point("tip"), content);
            Blades.AddEdge(node, blade, weapon.weaponTip.LocalPosition);
        }
    }

    private static Bullet Cartridge(string name, RoundStats round) => new()
    {
        bullet_name = name,
        damage = round.Damage,
        HitForce = round.HitForce,
        projectileCount = round.Projectiles,
        penetration_count = round.Penetration,
    };

    private static void AddWeapon(Node node, ItemDefinition item, PlayerShoot weapon, Vector2 tip, GameContent content)
    {
        weapon.Enabled = false;
        weapon.WhatToHit = Layers.ShotMask;
        weapon.weaponTip = node.AddChild("Tip", tip);
        weapon.weaponRange = node.AddChild("Range", tip + new Vector2(RangePointDistance, 0));
        node.Add(weapon);
        node.Add(new Item { id = content.Items.IndexOf(item.Name), name = item.Name });
    }

    private static void AddFirearm(Node node, ItemDefinition item, FirearmStats stats, GameContent content,
        ItemTemplates templates)
    {
        Sprite look = content.Art[item.Sprite];
        MagazineStats magazine = content.Items.Find(stats.Magazine, item, "firearm.magazine").Magazine!;
        PlayerShoot weapon = Firearm(stats, content.Items.Find(stats.Round, item, "firearm.round").Round!, magazine, content.Sounds);
        AddWeapon(node, item, weapon, FirearmDrawing.Point(look, "muzzle"), content);
        weapon.CasingEjector = node.AddChild("Ejector", FirearmDrawing.Point(look, "ejector"));
        weapon.MagazineEjector = node.AddChild("Magazine Well", FirearmDrawing.Point(look, "magazine"));
        AddAction(node, look, content.Art);
        MuzzleEffects.AddTo(weapon, stats, content.Art);
        WeaponMounts.AddTo(node.Get<_Item>(), look);
        if (magazine.Internal)
        {
            weapon.Current_Magazine = node.AddChild(templates[stats.Magazine].Build()).Get<Magazine>();
            weapon.Current_Magazine.Node.IsOn = false;
        }
        else
        {
            weapon.MagazineVisual = MagazineView(weapon.MagazineEjector, "Magazine");
            weapon.Secondary_MagazineVisual = MagazineView(weapon.MagazineEjector, "Old Magazine");
        }
    }

    /// <summary>Draws the slide, pump or bolt handle apart from the rest, where the picture marks one.</summary>
    private static void AddAction(Node node, Sprite look, ArtLibrary art)
    {
        if (look.HasPoint("travel"))
        {
            (Sprite action, node.Get<SpriteView>().Sprite) = art.Split(look.Name, FirearmDrawing.ActionClass);
            Node part = node.AddChild("Action");
            part.Add(new SpriteView { Sprite = action, Layer = DrawLayer.Operator, Order = 1 });
            node.Add(new WeaponAction { Part = part, Travel = look.Point("travel") });
        }
    }

    private static SpriteView MagazineView(Node well, string name) =>
        well.AddChild(name).Add(new SpriteView { Layer = DrawLayer.Operator, Order = -1 });

    private static PlayerShoot Firearm(FirearmStats stats, RoundStats round, MagazineStats magazine, SoundLibrary sounds) => new()
    {
        caliber = stats.Caliber,
        compatible_magazine = stats.CompatibleMagazine,
        WeaponClass = stats.WeaponClass,
        Ammotype = stats.AmmoType,
        firemode = stats.Firemode,
        fireRate = stats.FireRate,
        BulletCount = stats.BurstCount,
        timeBetweenShots = stats.TimeBetweenShots,
        reloadTime = stats.ReloadTime,
        Reload_TIME = stats.ReloadTime,
        reloadTime_Tactical = stats.ReloadTimeTactical,
        loadTime = stats.LoadTime,
        recoil_multiplier = stats.Recoil,
        deafening_Power = stats.Deafening,
        slide = stats.Slide,
        bolt = stats.Bolt,
        Open_Bolt = stats.OpenBolt,
        Empty_boltLock = stats.EmptyBoltLock,
        Wound_Category = stats.WoundCategory,
        Caliber_Category = stats.CaliberCategory,
        damage = round.Damage,
        hitForce = round.HitForce,
        penetrating_Power = round.Penetration,
        MaxAmmo = magazine.Capacity,
        CurrentAmmo = magazine.Capacity,
        Gunfire_Index = sounds.GunfirePlace(stats.Sound),
        MagIn_Index = sounds.HandlingPlace(stats.Handling),
        MagRelease_Index = sounds.HandlingPlace(stats.Handling),
        BoltPull_Index = sounds.HandlingPlace(stats.Handling),
        BoltRealease_Index = sounds.HandlingPlace(stats.Handling),
        SlideOpen_Index = sounds.HandlingPlace(stats.Handling),
        SlideClose_Index = sounds.HandlingPlace(stats.Handling),
        DropImpact_Index = sounds.HandlingPlace(stats.Handling),
    };
}
