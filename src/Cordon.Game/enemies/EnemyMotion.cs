/*
 * Names the state machine parameters that enemy code sets, so that callers share one spelling;
 * NoSelfCol, for instance, sets Speed as a float and Right as a bool.
 */
namespace Cordon.Game;

/// <summary>The parameters of an enemy's state machine.</summary>
public static class EnemyMotion
{
    public const string Speed = "Speed";
    public const string Right = "Right";
    /// <summary>
    /// Lower case, unlike its neighbours: this string, not the constant's name, reaches SetBool.
    /// </summary>
    public const string Bite = "bite";
    public const string Crawl = "Crawl";
    public const string Close = "Close";
    public const string StunnedHead = "Stunned_Head";
    public const string StunnedStomach = "Stunned_Stomach";
    public const string StunnedRightLeg = "Stunned_Right_Leg";
    public const string StunnedLeftLeg = "Stunned_Left_Leg";
    public const string FallToBack = "Fall_to_back";
    public const string FallToFront = "Fall_to_front";
    public const string RiseFromBack = "Rise_from_back";
    public const string RiseFromFront = "Rise_from_front";
}
