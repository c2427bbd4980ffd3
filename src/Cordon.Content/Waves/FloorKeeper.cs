namespace Cordon.Content;

/// <summary>Offers the nearest weapon on the floor to the operator, and clears spent ammunition away.</summary>
internal sealed class FloorKeeper : Component
{
    private const float Reach = 5;
    private const float SweepSeconds = 4;

    private readonly List<Node> litter = [];
    private _Item? offered;

    public FloorKeeper(WaveMode mode)
    {
        // A station has the same key, and comes first; the reach is longer than a station is wide.
        Canvas canvas = mode.AddCanvas("Weapon Prompt", CanvasOrder.Hud)
            .ShownWhile(() => mode.IsPlaying && offered is not null && !mode.StationPrompts.Exists(prompt => prompt.Enabled));
        (ButtonFace face, Label caption) = canvas.AddPrompt("Take Weapon", null, () => offered?.Node.Position ?? default);
        face.Icon.Stretch(8).With(new EachFrame(() => face.Icon.Sprite = offered?.sprite));
        caption.Shows(() => offered?._name, name => $"Take the {name}");
        face.Button.OnClick(() =>
        {
            if (offered.OrNull() is { } weapon)
            {
                WaveArmoury.Hand(weapon);
            }
        });
    }

    /// <summary>A weapon lies within reach, and its prompt offers it.</summary>
    public bool Offers => offered is not null;

    protected override void OnStart() => Every(SweepSeconds, Sweep);

    protected override void OnFrame()
    {
        (offered, float nearest) = (null, Reach);
        IReadOnlyList<Node> roots = World.Scenes.Active.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            float distance = MathF.Abs(roots[i].Position.X - OPERATOR_Manager.sharedinstance.Node.Position.X);
            bool isFree = roots[i].Find<Show_UI>() is not { isInteractable: false };
            if (distance < nearest && isFree && roots[i].Find<_Item>() is { IsWeapon: true } weapon)
            {
                (offered, nearest) = (weapon, distance);
            }
        }
    }

    // What was found by the last sweep has been lying long enough.
    private void Sweep()
    {
        litter.ForEach(node => node.Destroy());
        litter.Clear();
        litter.AddRange(World.Scenes.Active.Roots.Where(root => root.Find<_Item>() is { IsWeapon: false }));
    }
}
