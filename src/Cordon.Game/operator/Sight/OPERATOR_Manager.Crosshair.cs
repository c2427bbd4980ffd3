namespace Cordon.Game;

// Where the drawn weapon would hit, and how much room it has.
public sealed partial class OPERATOR_Manager
{
    private const float SightLength = 50;
    private const float InnerAcquisitionLead = 10;

    public Image? crosshair_outer, crosshair_inner;

    /// <summary>Stands where the line of fire ends.</summary>
    public Node? Aim;

    /// <summary>How far the outer crosshair stands left of the hit, in world units.</summary>
    public float OuterposXAdjustment;

    /// <summary>The share of the way to the hit that the outer crosshair covers in a second.</summary>
    public float crosshair_acquisition;

    /// <summary>The shoulder end of the line of fire, and a point along it.</summary>
    public Node? nearcheck_origin, nearcheck_destination;

    public float distancefromsomething = SightLength;

    /// <summary>Where a shot's ray starts: at the shoulder, or it would miss what the barrel pokes through.</summary>
    public Vector2 LineOfFireStart(Vector2 muzzle, Vector2 toward)
    {
        Vector2 along = (toward - muzzle).Unit();
        Vector2 shoulder = nearcheck_origin?.Position ?? muzzle;
        return muzzle - along * MathF.Max(0, Vector2.Dot(muzzle - shoulder, along));
    }

    private void SightAlongWeapon()
    {
        if (currentWeapon.OrNull() is { } weapon)
        {
            Crosshair(weapon.weaponTip.Position, weapon.weaponRange.Position, weapon.WhatToHit);
            nearCheck(weapon.WhatToHit);
        }
    }

    private void Crosshair(Vector2 origin, Vector2 direction, LayerSet mask)
    {
        Vector2 start = LineOfFireStart(origin, direction);
        bool hits = Physics.CastRay(start, direction - start, SightLength, mask, out RayHit hit);
        Vector2 point = hits ? hit.Point : start;
        Aim?.Position = point;
        Follow(crosshair_outer, point - new Vector2(OuterposXAdjustment, 0), crosshair_acquisition);
        Follow(crosshair_inner, point, crosshair_acquisition + InnerAcquisitionLead);

        void Follow(Image? image, Vector2 goal, float rate)
        {
            // One that was off appears on the spot: sliding in from the operator, it would point at nothing.
            float share = image is { Enabled: true } ? Clock.StepTime * rate : 1;
            image?.Node.Position = Maths.Mix(image.Node.Position, Camera.Main.WorldToScreen(goal), share);
            image?.Node.Rotation = (start - direction).Angle();
            image?.Enabled = hits;
        }
    }

    private void nearCheck(LayerSet mask)
    {
        if (nearcheck_origin is { } from && nearcheck_destination is { } to)
        {
            bool hits = Physics.CastRay(from.Position, to.Position - from.Position, SightLength, mask, out RayHit hit);
            distancefromsomething = hits ? hit.Distance : SightLength;
            animator.SetFloat("Near_Check", distancefromsomething);
        }
    }
}
