/*
 * Builds the guard as a tree of nodes dressed in pictures, then adds the state machine and the
 * sentry that work it. Hands and feet are not placed directly: limb solvers bend each arm towards
 * a point on the rifle and each leg towards a step node under the root. The order of the calls in
 * Build is the order of drawing, from the far arm to the near one, so moving a call changes what
 * covers what.
 */
namespace Cordon.Content;

/// <summary>The friendly guard of an extraction point: the operator's body in another uniform, with a rifle.</summary>
internal sealed class Guard(GameContent content)
{
    private const string Controller = "Animations/Guard";
    private const string Shirt = "gear/woodland-smock";
    private const string Trousers = "gear/woodland-pants";
    private const float FarBrightness = 0.7f;

    /// <summary>
    /// It runs on from one build to the next, so a second guard from the same builder is drawn
    /// wholly in front of the first.
    /// </summary>
    private int order;

    public Node Build(float x)
    {
        // The negative x scale mirrors the whole figure, so that a positive x offset below points
        // to the left in the world.
        var root = new Node("Guard") { LocalPosition = new Vector2(x, 0), LocalScale = new Vector2(-1, 1) };
        root.Add(new SpriteView { Sprite = content.Art["fx/shadow"], Layer = DrawLayer.Decals });
        Node hips = root.AddChild("Hips", new Vector2(0, 5.2f));
        Node chest = hips.AddChild("Chest", new Vector2(0, 0.2f));
        Node aim = chest.AddChild("Aim", new Vector2(0, 2.6f));
        // The rifle hangs from the aim node, so turning that node carries the rifle along, and
        // with it the targets of both hands.
        Node rifle = aim.AddChild("Rifle", new Vector2(1.75f, -0.65f));
        Sprite look = content.Art["weapons/m16a4"];

        // The far arm comes first, to lie behind everything. The rifle's node has to exist by now,
        // though its picture is added much later.
        AddArm(chest, rifle.AddChild("Support", look.Point("support") - new Vector2(0.5f, 0)), FarBrightness);
        AddLeg(hips, root.AddChild("Far Step", new Vector2(1.2f, 0.5f)), FarBrightness);
        Dress(hips, 1, $"{Trousers}/pelvis");
        AddLeg(hips, root.AddChild("Near Step", new Vector2(-1.2f, 0.5f)), 1);
        Dress(chest, 1, $"{Shirt}/torso", "gear/plate-carrier");
        Dress(chest.AddChild("Head", new Vector2(0.1f, 3)), 1, "operator/head", "gear/gas-mask", "gear/steel-helmet");
        // Dressed before the rifle, so that the rifle covers the part of the magazine that sits
        // inside it.
        Dress(rifle.AddChild("Magazine", look.Point("magazine")), 1, MagazineSprite);
        Dress(rifle, 1, look.Name);
        // The near hand reaches for the rifle node's own origin, and its arm is drawn over the
        // gun.
        AddArm(chest, rifle, 1);

        root.Add(new StateMachine(content.Clips.Controller(Controller)));
        root.Add(new Sentry { Gun = GuardRifle.AddTo(root, rifle, look, content.Art[MagazineSprite], content), Aim = aim });
        return root;
    }

    /// <summary>
    /// Goes from the weapon to its magazine item and on to that item's picture, so the guard's
    /// magazine follows the item data.
    /// </summary>
    private string MagazineSprite => content.Items[content.Items["M16A4"].Firearm!.Magazine].Sprite;

    /// <summary>
    /// The two bones of 1.7 give a reach of 3.4 from the shoulder, and a hold must lie within it
    /// for the hand to meet it.
    /// </summary>
    private void AddArm(Node chest, Node hold, float brightness)
    {
        Node upper = Dress(chest.AddChild("Arm", new Vector2(0, 2.5f)), brightness, $"{Shirt}/upper-arm");
        Node fore = Dress(upper.AddChild("Forearm", new Vector2(0, -1.7f)), brightness, $"{Shirt}/forearm");
        Node hand = Dress(fore.AddChild("Hand", new Vector2(0, -1.7f)), brightness, "gear/tactical-gloves");
        upper.Add(new LimbSolver { Tip = hand, Target = hold, Flip = true });
    }

    /// <summary>
    /// The leg is 2.5 + 2.4 = 4.9 long, and a step lies 4.7 below the hips and 1.2 to the side,
    /// about 4.85 away. The legs therefore stand almost straight, and raising the hips much would
    /// lift the feet off their steps.
    /// </summary>
    private void AddLeg(Node hips, Node step, float brightness)
    {
        Node thigh = Dress(hips.AddChild("Thigh"), brightness, $"{Trousers}/thigh");
        Node shin = Dress(thigh.AddChild("Shin", new Vector2(0, -2.5f)), brightness, $"{Trousers}/shin");
        Node foot = Dress(shin.AddChild("Foot", new Vector2(0, -2.4f)), brightness, "gear/assault-boots");
        thigh.Add(new LimbSolver { Tip = foot, Target = step, TurnsTip = true });
    }

    /// <summary>Each picture goes in front of all the earlier ones.</summary>
    private Node Dress(Node bone, float brightness, params string[] pictures)
    {
        foreach (string picture in pictures)
        {
            bone.Add(new SpriteView
            {
                Sprite = content.Art[picture],
                Tint = Colour.White * brightness,
                Layer = DrawLayer.Items,
                Order = order++,
            });
        }

        return bone;
    }
}
