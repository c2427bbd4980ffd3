namespace Cordon.Content;

/// <summary>Points the way to the extraction of whichever scene has one.</summary>
internal sealed class ExtractionMarker(Objective_Pointer pointer) : Component
{
    private static readonly Vector2 AboveTheGround = new(0, 13);

    public static void Build(Shell shell)
    {
        Widget holder = shell.Hud.AddGroup("Objective");
        Image marker = holder.AddPicture(Objective_Pointer.PointerChild, null, Theme.Cash).Centred(44, 44);
        Image plate = holder.AddPlate("Plate", Theme.Glass).Centred(132, 30);
        Label caption = plate.AddText("Caption", "", TextStyle.Small.In(Theme.Cash), Anchor.Centre);
        Sprite arrow = shell.Art["ui/pointer-arrow"];
        plate.With(new EachFrame(() =>
        {
            plate.Node.Position = marker.Node.Position - new Vector2(0, 42);

            // At the edge of the screen it would lie half under the operator's panels.
            holder.Opacity = shell.Hub.is_inventory_shown || shell.Hub.is_inventory_manually_Shown ? 0 : 1;

            // Once it is in sight the place has a sign of its own.
            plate.Enabled = caption.Enabled = marker.Sprite == arrow;
        }));
        shell.Root.Add(new ExtractionMarker(holder.Node.Add(new Objective_Pointer
        {
            arrowSprite = arrow,
            crossSprite = shell.Art["ui/pointer-cross"],
            Text_Holder = caption,
        })));
    }

    protected override void OnEnable() => World.Scenes.Arrived += Aim;

    protected override void OnDisable() => World.Scenes.Arrived -= Aim;

    private void Aim(Scene scene)
    {
        if (World.AllActive<Extraction>() is [var extraction, ..] && !Tutorial_Handler.IsRunning)
        {
            pointer.Show(extraction.Node.Position with { Y = 0 } + AboveTheGround, "EXTRACTION");
        }
        else
        {
            pointer.Hide();
        }
    }
}
