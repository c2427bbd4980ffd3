/*
 * Plays one layer of a state machine as a short stack of states, the newest on top. Advance tries
 * the current state's transitions, may push a state through Enter, then moves each entry's time
 * and blend on and drops those that are fully covered. Apply reads the clips, mix and slots which
 * that left in the entries, so an entered state needs an Advance before Apply can lay it. The
 * transition lookup depends only on the layer, while parameter values, slots and due events come
 * from the machine.
 */
using System.Runtime.CompilerServices;

namespace Cordon.Engine;

/// <summary>Where one layer of one state machine stands: its state, and the earlier ones that are still fading out.</summary>
internal sealed class LayerPlayback(StateMachine machine, ControllerLayer layer)
{
    private const int MostAtOnce = 4;

    /// <summary>What every machine that plays a layer may share.</summary>
    private static readonly ConditionalWeakTable<ControllerLayer, LayerPlan> Plans = [];

    /// <summary>
    /// Keyed by the layer object itself, so a plan lives as long as its layer and a second machine
    /// playing that layer reuses it.
    /// </summary>
    private readonly LayerPlan plan = Plans.GetValue(layer, static layer => new LayerPlan(layer));

    // Oldest first; the last is the current state.
    private readonly List<Playing> playing = new(MostAtOnce) { new Playing(layer.States[0], 0) };

    public float Weight { get; set; } = layer.Weight;
    public MotionState State => playing[^1].State;
    public float Cycles => playing[^1].Cycles;

    public void Advance(float seconds)
    {
        Playing current = playing[^1];
        // The first transition that applies wins, so at most one is taken per advance. Its
        // conditions see the current state's cycles as the previous advance left them.
        foreach (int i in plan.From(current.State))
        {
            if (Applies(layer.Transitions[i], plan.ConditionIds[i], current))
            {
                Enter(layer.Transitions[i].To, layer.Transitions[i].Fade);
                break;
            }
        }

        for (int i = playing.Count - 1; i >= 0; i--)
        {
            // A state entered just above gets the full step too. Only the newest entry raises
            // events, and only while the layer has weight; at weight 0 time and transitions still
            // go on.
            playing[i] = Advanced(playing[i], seconds, raisesEvents: i == playing.Count - 1 && Weight > 0);
            // A fully faded-in entry hides all older ones, so they go before being advanced. A
            // fade of 0 counts as complete at once, which makes the change a hard cut.
            if (playing[i].Share >= 1)
            {
                playing.RemoveRange(0, i);
                break;
            }
        }
    }

    public void Enter(MotionState state, float fade)
    {
        if (playing.Count == MostAtOnce)
        {
            // The next oldest then becomes the base, and Apply gives it all the weight that
            // remains, whatever its own fade.
            playing.RemoveAt(0);
        }

        playing.Add(new Playing(state, fade));
    }

    /// <summary>Lays this layer over <paramref name="pose"/>; <paramref name="below"/> is scratch space.</summary>
    public void Apply(float[] pose, float[] below)
    {
        float left = Maths.Clamp01(Weight);
        // Clips are measured against the pose as it was before this layer, because pose itself
        // changes with each one added.
        pose.CopyTo(below, 0);
        for (int i = playing.Count - 1; i >= 0 && left > 0; i--)
        {
            Playing entry = playing[i];
            // Each entry takes its eased share of what newer ones left, and the oldest takes the
            // rest. With Weight 1 and eased shares of 0.5 for the newest and 0.5 for the next,
            // three entries get 0.5, 0.25 and 0.25.
            float weight = i == 0 ? left : left * Ease.InOut.At(entry.Share);
            left -= weight;
            // A state without motion still uses up its weight, so the pose below shows through by
            // that much.
            if (entry.State.Motion.Count > 0)
            {
                Add(entry.Low!, entry.LowSlots!, entry.Cycles, weight * (1 - entry.Mix), pose, below);
                Add(entry.High!, entry.HighSlots!, entry.Cycles, weight * entry.Mix, pose, below);
            }
        }
    }

    private void Add(Clip clip, int[] slots, float cycles, float weight, float[] pose, float[] below)
    {
        if (weight <= 0)
        {
            return;
        }

        float time = clip.TimeAt(cycles);
        Track[] tracks = clip.TrackArray;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] >= 0)
            {
                // Adding weighted differences from below makes the order of clips irrelevant:
                // below 10, a key of 20 and weight 0.25 give 12.5. An additive layer adds the
                // weighted key itself.
                pose[slots[i]] += (tracks[i].Curve.At(time) - (layer.Additive ? 0 : below[slots[i]])) * weight;
            }
        }
    }

    private bool Applies(Transition transition, int[] ids, in Playing current)
    {
        if (current.Cycles < transition.ExitTime)
        {
            return false;
        }

        bool triggered = false;
        for (int i = 0; i < transition.Conditions.Count; i++)
        {
            if (!machine.Holds(transition.Conditions[i], ids[i]))
            {
                return false;
            }

            triggered |= transition.Conditions[i].Kind == ConditionKind.Triggered;
        }

        // Without this, an any-state transition into the current state would restart it on every
        // advance while its conditions held. A trigger may restart it, since the machine clears
        // triggers after each advance, and so may a transition that names its source.
        return triggered || transition.From is not null || transition.To != current.State;
    }

    private Playing Advanced(Playing entry, float seconds, bool raisesEvents)
    {
        MotionState state = entry.State;
        if (state.Motion.Count == 0)
        {
            // With no clip to measure by, cycles count seconds, and so does an exit time.
            return entry with { Age = entry.Age + seconds, Cycles = entry.Cycles + seconds };
        }

        (Clip low, Clip high, float mix) = Blend(state);
        float fitted = machine.FloatAt(state.LengthById);
        float length = fitted > 0 ? fitted : Maths.Mix(low.Length, high.Length, mix);
        float speed = state.Speed * (state.SpeedById < 0 ? 1 : machine.FloatAt(state.SpeedById));
        // A time parameter sets the position outright, ignoring speed and length. Otherwise half a
        // second at speed 1 in a 2 second blend adds 0.25 cycles.
        float cycles = state.TimeById < 0 ? entry.Cycles + seconds * speed / length : machine.FloatAt(state.TimeById);
        if (raisesEvents)
        {
            (mix < 0.5f ? low : high).CollectEvents(entry.Cycles, cycles, machine.DueEvents);
        }

        // The channels of a clip are looked up again only when the blend moves on to another.
        return entry with
        {
            Age = entry.Age + seconds,
            Cycles = cycles,
            Low = low,
            High = high,
            Mix = mix,
            LowSlots = low == entry.Low ? entry.LowSlots : machine.SlotsOf(low),
            HighSlots = high == entry.High ? entry.HighSlots : machine.SlotsOf(high),
        };
    }

    private (Clip Low, Clip High, float Mix) Blend(MotionState state)
    {
        IReadOnlyList<BlendPoint> points = state.Motion;
        float value = machine.FloatAt(state.BlendById);
        int high = 0;
        // Stops at the first point not below the value, or at the last, so points must be in
        // ascending order. For points at 0, 1 and 3, a value of 2 gives the clips at 1 and 3 with
        // mix 0.5; values outside the range hold the end clip.
        while (high < points.Count - 1 && points[high].At < value)
        {
            high++;
        }

        (BlendPoint from, BlendPoint to) = (points[Math.Max(0, high - 1)], points[high]);
        return (from.Clip, to.Clip, to.At > from.At ? Maths.Clamp01((value - from.At) / (to.At - from.At)) : 0);
    }

    /// <summary>The numbers of each transition's parameters, and for each state the transitions that may leave it.</summary>
    private sealed class LayerPlan
    {
        private readonly Dictionary<MotionState, int[]> fromState = [];
        private readonly int[] fromAny;

        public LayerPlan(ControllerLayer layer)
        {
            IReadOnlyList<Transition> transitions = layer.Transitions;
            // Indexed by transition, then by condition. Numbering the names here may add new ones,
            // so the machine builds its layers before it makes room for the values.
            ConditionIds = [.. transitions.Select(transition =>
                transition.Conditions.Select(condition => ParameterIds.Of(condition.Parameter)).ToArray())];
            int[] Leaving(MotionState? state) =>
                [.. Enumerable.Range(0, transitions.Count).Where(i => transitions[i].From is null || transitions[i].From == state)];
            fromAny = Leaving(null);
            // Targets are included because a transition may lead to a state the layer doesn't
            // list. Any other state falls back to the transitions without a source.
            foreach (MotionState state in layer.States.Concat(transitions.Select(transition => transition.To)))
            {
                fromState.TryAdd(state, Leaving(state));
            }
        }

        public int[][] ConditionIds { get; }

        /// <summary>In the layer's order, which is the order they are tried in.</summary>
        public int[] From(MotionState state) => fromState.GetValueOrDefault(state, fromAny);
    }

    /// <summary>Low, High and Mix are the blend as of the last advance, from which the pose is laid, with their channels.</summary>
    private readonly record struct Playing(
        MotionState State, float Fade, float Age = 0, float Cycles = 0, Clip? Low = null, Clip? High = null, float Mix = 0)
    {
        /// <summary>
        /// Null, like the clips, until the first advance of a state that has motion.
        /// </summary>
        public int[]? LowSlots { get; init; }
        public int[]? HighSlots { get; init; }

        /// <summary>How far it has faded in.</summary>
        public float Share => Age >= Fade ? 1 : Age / Fade;
    }
}
