namespace Cordon.Game;

/// <summary>The physics layers and which of them meet.</summary>
public static class Layers
{
    /// <summary>Floors, ramps and the walls at a zone's ends.</summary>
    public const int Ground = 0;

    /// <summary>The box that confines the view; it meets nothing.</summary>
    public const int CameraBounds = 1;

    public const int Player = 3;

    /// <summary>The operator's feet and sling, which rest on the ground and meet nothing else.</summary>
    public const int PlayerParts = 4;

    /// <summary>Areas that notice the operator: extraction, stations, containers, objectives.</summary>
    public const int Areas = 5;

    /// <summary>An enemy that has just appeared or was placed by hand.</summary>
    public const int Bones = 6;

    public const int Enemies = 7;

    /// <summary>Corpses and debris.</summary>
    public const int EnvironmentFX = 8;

    public const int Items = 9;
    public const int Props = 10;

    /// <summary>What enemies drop in the wave mode.</summary>
    public const int Drops = 12;

    /// <summary>Triggers that look out for enemies.</summary>
    public const int EnemySensor = 13;

    /// <summary>It meets nothing: a blade finds its victims through a <see cref="Hitbox"/>.</summary>
    public const int DrawnWeapon = 14;

    /// <summary>Triggers that look out for loose items.</summary>
    public const int ItemSensor = 15;

    public static readonly LayerSet GroundMask = LayerSet.Of(Ground);
    public static readonly LayerSet EnemyMask = LayerSet.Of(Bones, Enemies);

    /// <summary>What stops a round. Corpses do not, so that they shield nobody.</summary>
    public static readonly LayerSet ShotMask = LayerSet.Of(Ground, Bones, Enemies, Props);

    /// <summary>Sets the matrix of a new world. Enemies never meet each other: a crowd from one spawn point would jam.</summary>
    public static void Install(World world)
    {
        LayerMatrix matrix = world.System<PhysicsWorld>().Layers;
        matrix.Clear();
        matrix.Allow(Ground, Player, PlayerParts, Bones, Enemies, EnvironmentFX, Items, Props);
        matrix.Allow(Player, Areas, Bones, Enemies);
        matrix.Allow(Bones, EnemySensor);
        matrix.Allow(Enemies, EnemySensor);
        matrix.Allow(Items, ItemSensor);
        matrix.Allow(Drops, Ground, Player);
    }
}
