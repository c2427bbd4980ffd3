using nkast.Aether.Physics2D.Common;

namespace Cordon.Engine;

/// <summary>Compares what touches now with what touched a step ago and tells the components, once the solver is done.</summary>
internal sealed class ContactTracker
{
    private readonly List<(Touch Touch, Contact Contact)> events = [];
    private HashSet<Pair> touching = [];
    private HashSet<Pair> touched = [];

    /// <summary>Returns whether there is anything to deliver.</summary>
    public bool Collect(SolverWorld solver)
    {
        (touching, touched) = (touched, touching);
        touching.Clear();
        events.Clear();
        for (SolverContact link = solver.ContactList.Next; link != solver.ContactList; link = link.Next)
        {
            if (link.IsTouching)
            {
                Note(link);
            }
        }

        foreach (Pair ended in touched)
        {
            var contact = new Contact(ended.A, ended.B, Vector2.Zero, 0, Vector2.Zero, Vector2.Zero);
            events.Add((ended.IsSensor ? Touch.SensorExit : Touch.ContactExit, contact));
        }

        return events.Count > 0;
    }

    /// <summary>
    /// Poses the nodes of the bodies that are about to hear of a touch, as of the step just solved. The listeners read
    /// those and what hangs on them; every other node keeps the pose of the step before until the frame is posed. A body
    /// that rides on another or carries one is left out here: those are all posed together, parents first.
    /// </summary>
    public void ShowTouched()
    {
        foreach ((Touch _, Contact contact) in events)
        {
            ShowAlone(contact.Own.Body);
            ShowAlone(contact.Other.Body);
        }
    }

    public void Deliver()
    {
        foreach ((Touch touch, Contact contact) in events)
        {
            Tell(touch, contact);
            Tell(touch, contact.Reversed);
        }
    }

    private static void ShowAlone(Body? body)
    {
        if (body is { Solid: not null, IsBelowBody: false, IsAboveBody: false })
        {
            body.Show(1);
        }
    }

    private static int HeardBy(Collider collider) => collider.Node.HeardTouches | (collider.Body?.Node.HeardTouches ?? 0);

    private static void Tell(Touch touch, Contact contact)
    {
        Tell(contact.Own.Node, touch, contact);
        if (contact.Own.Body is { } body && body.Node != contact.Own.Node)
        {
            Tell(body.Node, touch, contact);
        }
    }

    private static void Tell(Node node, Touch touch, Contact contact)
    {
        for (int i = 0; (node.HeardTouches & (1 << (int)touch)) != 0 && i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsLive: true } listener)
            {
                listener.Begin();
                World.Current.Guard(node, (listener, touch, contact), static to => to.listener.Hear(to.touch, to.contact));
            }
        }
    }

    private void Note(SolverContact link)
    {
        (var a, var b) = ((Collider)link.FixtureA.Tag, (Collider)link.FixtureB.Tag);
        int heard = HeardBy(a) | HeardBy(b);
        if (heard == 0)
        {
            return;
        }

        var pair = new Pair(a, b, a.IsSensor || b.IsSensor);
        touching.Add(pair);
        Touch touch = (pair.IsSensor, touched.Remove(pair)) switch
        {
            (true, true) => Touch.SensorStay,
            (true, false) => Touch.SensorEnter,
            (false, true) => Touch.ContactStay,
            (false, false) => Touch.ContactEnter,
        };
        if ((heard & (1 << (int)touch)) != 0)
        {
            link.GetWorldManifold(out SolverVector normal, out FixedArray2<SolverVector> points);
            (Vector2 first, Vector2 second) = (points[0].ToEngine(), points[1].ToEngine());
            events.Add((touch, new Contact(a, b, -normal.ToEngine(), link.Manifold.PointCount, first, second)));
        }
    }

    /// <summary>The same pair whichever collider comes first.</summary>
    private readonly record struct Pair(Collider A, Collider B, bool IsSensor)
    {
        public bool Equals(Pair other) =>
            IsSensor == other.IsSensor && ((A == other.A && B == other.B) || (A == other.B && B == other.A));

        public override int GetHashCode() => A.GetHashCode() ^ B.GetHashCode();
    }
}
