namespace Cordon.Content;

/// <summary>
/// The unseen bones that an enemy's clips pose and its limbs take their angles from. The trunk and the targets of the hands
/// and feet are mirrored to face left; the arms and legs never are, and bend the other way instead.
/// </summary>
internal sealed class EnemySkeleton
{
    public const string Rig = "infected";

    private readonly Table<BodyPartDefinition> parts;
    private readonly Dictionary<string, Node> bones = [];
    private readonly Node facing;
    private readonly Node shoulders;

    public EnemySkeleton(Node root, Table<BodyPartDefinition> parts, NoSelfCol ragdoll)
    {
        this.parts = parts;
        Root = root;
        facing = root.AddChild("Facing");
        ragdoll.SpritesToFLip.Add(facing);

        // Mirrored once more, which undoes the trunk's mirroring for the arms.
        shoulders = Bone("chest").AddChild("Shoulders");
        ragdoll.SpritesToFLip.Add(shoulders);
        ragdoll.Arm1 = Solver("near-hand", "near-reach");
        ragdoll.Arm2 = Solver("far-hand", "far-reach");
        ragdoll.Leg1 = Solver("near-foot", "near-step");
        ragdoll.Leg2 = Solver("far-foot", "far-step");
    }

    public Node Root { get; }

    public Node Bone(string name)
    {
        if (!bones.TryGetValue(name, out Node? bone))
        {
            BodyPartDefinition part = parts[name];
            string boneName = $"{name}-bone";
            bones[name] = bone = part switch
            {
                { Parent: null } => facing.AddChild(boneName),
                { Parent: "pelvis", IsLeg: true } => Root.AddChild(boneName, part.At),
                { Parent: "chest", Role: PartRole.Arm } => shoulders.AddChild(boneName, part.At),
                _ => Bone(part.Parent).AddChild(boneName, part.At),
            };
        }

        return bone;
    }

    private LimbSolver Solver(string tip, string target) =>
        Root.Add(new LimbSolver { Tip = Bone(tip), Target = facing.AddChild(target), TurnsTip = true, ForStepsOnly = true });
}
