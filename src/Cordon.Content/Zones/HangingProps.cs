/*
 * Builds each hanging prop of a zone as a physical body tied by two joints to fixed points above
 * it, with a line drawn for each rope. The joints do the holding and the lines only show it, so
 * both are made together in Tie and then shared out: Props_Hitpoint gets the joints, and Rope gets
 * the lines with the nodes at their ends.
 */
namespace Cordon.Content;

/// <summary>The signs and lamps that hang from two ropes and can be shot down.</summary>
public static class HangingProps
{
    /// <summary>Light, as a prop feels only a thousandth of a round's push.</summary>
    private const float Mass = 1.2f;

    private const float RopeWidth = 0.1f;
    private static readonly Colour RopeColour = Colour.Parse("#1b1f24");

    public static void AddAll(Scene scene, Scenery scenery, ZoneDefinition zone)
    {
        foreach (HangingProp prop in zone.HangingProps)
        {
            scene.Add(Build(scenery, prop));
        }
    }

    private static Node Build(Scenery scenery, HangingProp definition)
    {
        var root = new Node("Hanging prop");
        Node prop = root.AddChild(scenery.BuildHangingProp(definition, Path.GetFileName(definition.Sprite)));
        (prop.Tag, prop.Layer) = (Tags.Prop, Layers.Props);
        Sprite sprite = prop.Get<SpriteView>().Sprite!;
        prop.Add(new Body { Mass = Mass, GravityScale = 2, Drag = 0.3f, AngularDamping = 0.6f });
        // The box is a tenth smaller than the picture, so a sprite of 4 by 2 gets one of 3.6 by
        // 1.8. The offset matters where the sprite's centre is not its origin.
        prop.Add(new BoxShape { Size = sprite.Bounds.Size * 0.9f, Offset = sprite.Bounds.Centre });

        (Node Hook, Node Knot, DistanceJoint Joint, LineView Line) Tie(string point)
        {
            Node knot = prop.AddChild(point, sprite.Point(point));
            // The hook is straight above the knot at the height of the definition: a knot at (19,
            // 11) under a height of 14 gives (19, 14). It is a child of the root, so it stays put
            // while the prop swings.
            Node hook = root.AddChild("Hook", knot.Position with { Y = definition.At.Y });
            var line = new LineView { StartWidth = RopeWidth, EndWidth = RopeWidth, Order = -1 };
            line.StartColour = line.EndColour = RopeColour;
            // One anchor is local to the prop and the other is the hook's position in the world.
            // They match what is drawn because the root is left at the origin.
            var joint = new DistanceJoint { Anchor = knot.LocalPosition, OtherAnchor = hook.Position };
            return (hook, knot, prop.Add(joint), hook.Add(line));
        }

        var (left, right) = (Tie("left"), Tie("right"));
        prop.Add(new Props_Hitpoint { Anchor1 = left.Joint, Anchor2 = right.Joint });
        root.Add(new Rope
        {
            Square = prop,
            line1 = left.Line,
            DJ1 = left.Hook,
            DJ2 = left.Knot,
            line2 = right.Line,
            DJ3 = right.Hook,
            DJ4 = right.Knot,
        });
        return root;
    }
}
