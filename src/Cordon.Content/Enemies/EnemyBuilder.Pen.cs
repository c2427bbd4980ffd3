namespace Cordon.Content;

internal sealed partial class EnemyBuilder
{
    /// <summary>In front of every part, with the room that their cloth, armour and wounds take.</summary>
    private const int RailOrder = 1000;

    /// <summary>Puts a rail before an infected that stands behind one. Its hands are already kept from gripping.</summary>
    private void PenIn()
    {
        if (kind.Rail is not { } rail)
        {
            return;
        }

        root.AddChild("Rail").Add(new SpriteView { Sprite = content.Art[rail], Layer = DrawLayer.Enemies, Order = RailOrder });

        // Its body is beyond the rail, so the operator passes it as he would a picture.
        if (Published.Find<OPERATOR_Manager>()?.Node.Find<Collider>() is { } quarry)
        {
            limbs.Values.ToList().ForEach(limb => limb.Node.Get<Collider>().Ignore(quarry));
        }
    }
}
