namespace Cordon.Game;

/// <summary>A prop that hangs from two anchors: hits swing it, cut it loose and break it.</summary>
public sealed class Props_Hitpoint : Component
{
    private const float FullHitpoints = 50;
    private const float ShareOfHitForce = 0.001f;

    public float hitpoints = FullHitpoints;
    public DistanceJoint? Anchor1;
    public DistanceJoint? Anchor2;

    public void Damage(float damage, float hitforce)
    {
        hitpoints -= damage;
        Vector2 away = (Node.Position - OPERATOR_Manager.sharedinstance.Node.Position).Unit();
        Node.Get<Body>().Exert(away * hitforce * ShareOfHitForce);
        if (hitpoints < FullHitpoints)
        {
            (World.Dice.Chance(0.5f) ? Anchor1 : Anchor2)?.Enabled = false;
        }

        if (hitpoints <= 0)
        {
            Node.IsOn = false;
        }
    }
}
