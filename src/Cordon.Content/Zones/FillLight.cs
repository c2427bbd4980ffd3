namespace Cordon.Content;

/// <summary>A faint warm light that drifts along with the operator in the base, so that gear shows between the lamps.</summary>
internal static class FillLight
{
    private const float ChestHeight = 6;

    public static void Build(OPERATOR_Manager manager, ZoneDefinition home)
    {
        Box view = Scenery.ViewBounds(home);
        Node node = manager.Node.AddChild("Fill Light");
        node.Add(new UIFollow { target = manager.Node, damping = 0.2f, minBounds = view.Min, maxBounds = view.Max });
        LightView light = node.AddChild("Glow", new Vector2(0, ChestHeight))
            .Add(new LightView { Tint = Colour.Parse("#ffe2bc"), Radius = 15, Intensity = 0.25f });
        node.Add(new EachFrame(() => light.Enabled = !manager.Zone));
    }
}
