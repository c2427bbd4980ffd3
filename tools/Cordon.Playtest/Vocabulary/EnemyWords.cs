/*
 * Registers the script words that count, place and hurt the infected. Probes filter the active
 * components of the world, while setups act on one enemy or limb. Spawn does the work of placing
 * an enemy and can be called without a script.
 */
namespace Cordon.Playtest;

/// <summary>
/// Probes and set-up steps for the infected. An enemy is a target by its kind, and a limb as in <c>civilian/head</c>.
/// </summary>
internal sealed class EnemyWords : IVocabulary
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void AddTo(Vocabulary words)
    {
        words.Probes.Add("enemies", (play, _) => Ragdolls(play).Count(enemy => !enemy.dead));
        words.Probes.Add("corpses", (play, _) => Ragdolls(play).Count(enemy => enemy.dead));
        words.Probes.Add("severed", (play, _) => play.World.AllActive<Hitpoint>().Count(part => part.dismembered));
        words.Probes.Add("grips", (play, _) => play.World.AllActive<HandStick>().Count(hand => hand.isStuck));
        words.Probes.Add("bites", (play, _) => BiteCount.In(play));
        words.Probes.Add("enemy-cap", (_, _) => Operator.Max_Enemy_Count);
        words.Probes.Add("hitpoints LIMB", (play, given) => given.Target().Node(play.World).Get<Hitpoint>().Hitpoints);

        words.Setups.Add("enemy-cap COUNT", (_, given) => Operator.Max_Enemy_Count = (int)given.Number());
        words.Setups.Add("spawn KIND X [PACE]", (play, given) =>
        {
            NoSelfCol enemy = Spawn(given.Text(), given.Number());
            play.Frames(2);
            // PACE is written after the two frames, so it overrides whatever they did to the
            // speed. Without it the enemy's own MaxSpeed is written back.
            enemy.MaxSpeed = given.Number(enemy.MaxSpeed);
        });
        // DAMAGE is read before FORCE, as arguments are evaluated from left to right.
        words.Setups.Add("hit LIMB DAMAGE FORCE", (play, given) =>
            given.Target().Node(play.World).Get<Hitpoint>().Damage(given.Number(), given.Number()));
    }

    /// <summary>
    /// Copies the template of the kind, enters it in the operator's list and places it at ground
    /// height 0. An unknown kind throws with the list of known ones.
    /// </summary>
    public static NoSelfCol Spawn(string kind, float x)
    {
        EnemyLibrary enemies = GameContent.Default.Enemies;
        Node enemy = enemies.Kinds.ContainsKey(kind)
            ? enemies.Template(kind).CopySwitchedOff()
            : throw new PlaytestException($"there is no enemy '{kind}'. There are: {string.Join(", ", enemies.Kinds.Keys)}");
        Operator.Enemies.Add(enemy);
        return Operator.PlaceEnemy(enemy, new Vector2(x, 0));
    }

    private static List<NoSelfCol> Ragdolls(Playthrough play) => play.World.AllActive<NoSelfCol>();
}
