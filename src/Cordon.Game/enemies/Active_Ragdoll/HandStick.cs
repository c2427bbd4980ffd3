/*
 * Welds a hand to the operator on touch and later lets go. OnSensorEnter checks CanGrip and the
 * layer before StickHand joins the two; the grip ends when the weld breaks, when OnStep finds the
 * hand too far from distant_parent, or through DisableGrip and ShakeOff. These releases all pass
 * through UnstickHand, which starts the wait that turns gripping on again. While it holds, the
 * grip also shows in the NoSelfCol's grabbed flag and its bite animation.
 */
namespace Cordon.Game;

/// <summary>An enemy's hand: it pins itself to the operator when it touches him, and the enemy then bites.</summary>
public sealed class HandStick : Component
{
    private const float SecondsBetweenGrips = 3;

    public required NoSelfCol nsc;

    /// <summary>The layers it may grip.</summary>
    public LayerSet groundLayer;

    /// <summary>The grip is lost when the hand is farther than <see cref="threshold_distance"/> from this.</summary>
    public required Node distant_parent;

    public float threshold_distance;
    public Weld handJoint = null!;
    public bool gripEnabled;
    public bool isStuck;

    private Body handRb = null!;

    /// <summary>
    /// The list is shared by the hands of all enemies: with a Grab_Threshold of 2, a third hand is
    /// refused while two are listed.
    /// </summary>
    public bool CanGrip =>
        gripEnabled && !isStuck && Operator.IsWithinReach && Operator.grabbed_list.Count < Operator.Grab_Threshold;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void StickHand(Collider held)
    {
        if (nsc.dead)
        {
            return;
        }

        Operator.grabbed_list.Add(this);
        Vector2 point = held.ClosestPoint(Node.Position);
        handJoint.OtherBody = held.Body;
        handJoint.Anchor = handRb.ToLocal(point);
        // A collider without a body has no local frame, so the world point itself becomes the
        // anchor.
        handJoint.OtherAnchor = held.Body?.ToLocal(point) ?? point;
        handJoint.Enabled = true;
        // NoSelfCol adds speed only while grabbed is false, so this zero lasts as long as that
        // flag stays set, and the walk then builds up again from rest.
        nsc.speed = 0;
        SetStuck(true);
    }

    public void UnstickHand()
    {
        handJoint.Enabled = false;
        handJoint.OtherBody = null;
        SetStuck(false);
        Run(Re_EnableGrabbing());
    }

    public void DisableGrip()
    {
        // Only a pause: the coroutine that UnstickHand starts sets this back to true after three
        // seconds.
        gripEnabled = false;
        UnstickHand();
    }

    /// <summary>Lets go and no longer counts among the hands that hold the operator.</summary>
    public void ShakeOff()
    {
        if (gripEnabled)
        {
            DisableGrip();
            OPERATOR_Manager.sharedinstance.grabbed_list.Remove(this);
        }
    }

    public void EnableGrip() => gripEnabled = true;

    protected override void OnCreate()
    {
        handRb = Node.Get<Body>();
        handJoint = Node.Find<Weld>() ?? Node.Add(new Weld());
        handJoint.Enabled = false;
        handJoint.CollideConnected = true;
        handJoint.Broke += UnstickHand;
        gripEnabled = true;
    }

    protected override void OnSensorEnter(Collider other)
    {
        if (CanGrip && groundLayer.Contains(other.Node.Layer))
        {
            StickHand(other);
        }
    }

    protected override void OnStep()
    {
        if (isStuck && Vector2.Distance(Node.Position, distant_parent.Position) > threshold_distance)
        {
            DisableGrip();
        }
    }

    private void SetStuck(bool stuck)
    {
        isStuck = nsc.grabbed = stuck;
        nsc.Anim.SetBool(EnemyMotion.Bite, stuck);
    }

    private IEnumerator<Wait> Re_EnableGrabbing()
    {
        yield return Wait.Seconds(SecondsBetweenGrips);
        EnableGrip();
    }
}
