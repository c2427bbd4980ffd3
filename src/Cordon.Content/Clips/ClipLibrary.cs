/*
 * Reads clip and controller definitions from their two folders and turns them into playable clips
 * and controllers while the library is constructed. Each controller is built from its layers, each
 * layer from its states, and each state from clips already built, so a missing clip or state
 * throws there. Misfits is a separate, later check, since it needs a rig's state machine to
 * compare the clips with. Lookups between definitions and built objects go by Name, which must
 * therefore equal the key in the table.
 */
namespace Cordon.Content;

/// <summary>The clips by name and the controllers by path. A broken reference among them fails the loading.</summary>
public sealed class ClipLibrary
{
    private const string ClipFolder = "clips/motions";
    private const string ControllerFolder = "clips/controllers";

    private readonly Table<ClipDefinition> clipDefinitions;
    private readonly Table<ControllerDefinition> controllerDefinitions;
    /// <summary>
    /// Holds at most one controller path per weapon; controllers that name no weapon are left out.
    /// </summary>
    private readonly Dictionary<string, string> pathsByWeapon = [];

    public ClipLibrary(ContentFolder folder)
    {
        clipDefinitions = folder.ReadTable<ClipDefinition>(ClipFolder);
        controllerDefinitions = folder.ReadTable<ControllerDefinition>(ControllerFolder);
        Clips = clipDefinitions.ToDictionary(entry => entry.Key, entry => entry.Value.Build());
        // Clips must be set before this line, because building a state looks its clips up there.
        Controllers = controllerDefinitions.ToDictionary(entry => entry.Key, entry => Build(entry.Value));
        foreach (ControllerDefinition controller in controllerDefinitions.Values)
        {
            if (controller.Weapon is { } weapon && !pathsByWeapon.TryAdd(weapon, controller.Name))
            {
                // The fault falls on the controller met second, and its message names the one that
                // already holds the weapon.
                throw controller.Fault("weapon", $"'{pathsByWeapon[weapon]}' is its controller already");
            }
        }
    }

    public IReadOnlyDictionary<string, Clip> Clips { get; }
    public IReadOnlyDictionary<string, Controller> Controllers { get; }
    public IReadOnlyDictionary<string, string> PathsByWeapon => pathsByWeapon;

    /// <summary>The controllers as written, by path.</summary>
    public IReadOnlyDictionary<string, ControllerDefinition> ControllerDefinitions => controllerDefinitions;

    public Controller Controller(string path) =>
        Controllers.GetValueOrDefault(path) ?? throw new ContentException($"{ControllerFolder}: there is no controller '{path}'");

    /// <summary>What the clips of a rig's controllers ask for and the rig lacks: nodes, channels and event handlers.</summary>
    public IEnumerable<ContentException> Misfits(string rig, StateMachine machine) =>
        controllerDefinitions.Values.Where(definition => definition.Rig == rig)
            .SelectMany(definition => Controllers[definition.Name].Clips)
            .Distinct()
            .SelectMany(clip => Misfits(clip, clipDefinitions[clip.Name], rig, machine));

    /// <summary>
    /// Faults are yielded rather than thrown, so a caller can gather them all, and each points at
    /// the clip's definition, not the controller that uses it.
    /// </summary>
    private static IEnumerable<ContentException> Misfits(Clip clip, ClipDefinition written, string rig, StateMachine machine) =>
    [
        .. clip.Tracks.Where(track => Channel.Find(machine.Node, track.Path, track.Channel) is null)
            .Select(track => written.Fault("tracks", $"the {rig} rig has no '{track.Path}.{track.Channel}'")),
        .. clip.Events.Where(moment => !machine.Handles(moment.Name))
            .Select(moment => written.Fault("events", $"the {rig} rig has no event '{moment.Name}'")),
    ];

    private Controller Build(ControllerDefinition controller) =>
        new(controller.Name, [.. controller.Layers.Values.Select(layer => Build(layer, controller.Families))]);

    private ControllerLayer Build(LayerDefinition layer, string[] families)
    {
        if (layer.States.Count == 0)
        {
            throw layer.Fault("states", "a layer needs a state");
        }

        var states = layer.States.ToDictionary(entry => entry.Key, entry => Build(entry.Value, families));
        // Transitions from Enter have no source state and stand in the list ahead of all those
        // from To.
        List<Transition> transitions =
            [.. layer.States.Values.SelectMany(state => state.Enter?.Transitions(null, states[state.Name], state.Fade) ?? [])];
        foreach (StateDefinition state in layer.States.Values)
        {
            foreach ((string name, Cue cue) in state.To)
            {
                MotionState next = states.GetValueOrDefault(name) ?? throw state.Fault($"to.{name}", "there is no such state");
                // The fade is that of the state being entered, as it is for Enter: going from a
                // state with fade 0.1 to one with 0.3 takes 0.3.
                transitions.AddRange(cue.Transitions(states[state.Name], next, layer.States[name].Fade));
            }
        }

        return new ControllerLayer(layer.Name, [.. layer.States.Keys.Select(name => states[name])], transitions)
        {
            Weight = layer.Weight,
            Additive = layer.Additive,
        };
    }

    private MotionState Build(StateDefinition state, string[] families)
    {
        // The first family that has the clip wins, and the bare name comes last. With families a
        // and b, "run" is sought as "a/run", "b/run", then "run".
        Clip Find(string name, string key) =>
            families.Select(family => $"{family}/{name}").Append(name)
                .Select(Clips.GetValueOrDefault).OfType<Clip>().FirstOrDefault()
            ?? throw state.Fault(key, $"there is no clip '{name}'");

        // A single clip takes precedence over a blend and becomes one point at 0. A state with
        // neither gets an empty motion, which is no fault here.
        IEnumerable<BlendPoint> motion = state.Clip is { } clip
            ? [new BlendPoint(0, Find(clip, "clip"))]
            : state.Blend?.Select(point => new BlendPoint(point.Key, Find(point.Value, "blend"))) ?? [];
        return new MotionState(state.Name)
        {
            Motion = [.. motion.OrderBy(point => point.At)],
            BlendBy = state.BlendBy,
            Speed = state.Speed,
            SpeedBy = state.SpeedBy,
            LengthBy = state.LengthBy,
            TimeBy = state.TimeBy,
        };
    }
}
