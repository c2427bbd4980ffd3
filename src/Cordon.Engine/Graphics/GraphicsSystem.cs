using System.Runtime.InteropServices;

namespace Cordon.Engine;

/// <summary>Gathers the views that the camera sees into a frame. Nothing here runs unless a picture is wanted.</summary>
public sealed class GraphicsSystem : WorldSystem
{
    /// <summary>
    /// How far beyond the sight, as a share of it on each side, what is out of sight is announced as coming: the pictures
    /// of a zone's far end are neither drawn nor held until the camera is on its way to them.
    /// </summary>
    public const float NearMargin = 0.5f;

    private readonly List<View> views = [];
    private readonly List<Sighting> seen = [];
    private readonly Camera standIn = new Node("Camera").Add(new Camera());
    private int serial;

    internal List<Camera> Cameras { get; } = [];
    internal List<AmbientLight> AmbientLights { get; } = [];
    internal CameraDirector Director { get; } = new();
    internal Camera MainCamera => Cameras.Count > 0 ? Cameras[^1] : standIn;

    /// <summary>The picture that the player sees.</summary>
    public void Compose(Frame frame)
    {
        ComposeWorld(frame, MainCamera.Projection);
        World.Interface.Draw(frame.Unlit);
    }

    /// <summary>The world alone, from any point of view.</summary>
    public void ComposeWorld(Frame frame, in Projection projection)
    {
        frame.Clear();
        frame.Background = MainCamera.Background;
        frame.Ambient = AmbientLights.Count > 0 ? AmbientLights[^1].Light : Colour.White;
        Cull(frame, projection);
        foreach (Sighting sighting in seen)
        {
            View view = views[sighting.Slot];
            DrawList list = view.ListIn(frame);
            (list.Blend, list.Mask) = (view.Blend, view.Mask);
            view.Draw(list, projection);
        }

        (frame.Unlit.Blend, frame.Unlit.Mask) = (Blend.Normal, MaskInteraction.None);
        if (AmbientLights.Count > 0 && AmbientLights[^1] is { Greys: { } greys } light)
        {
            // The interface is not drawn yet, so all that is unlit so far glows in the world.
            frame.Lit.Grey(greys, Colour.White);
            frame.Lights.Grey(greys, Colour.White);
            frame.Unlit.Grey(greys, light.Colour, glows: true);
        }
    }

    internal int NextSerial() => serial++;

    internal void Show(View view)
    {
        view.Slot = views.Count;
        views.Add(view);
    }

    internal void Hide(View view)
    {
        View last = views[^1];
        views[view.Slot] = last;
        last.Slot = view.Slot;
        views.RemoveAt(views.Count - 1);
    }

    private void Cull(Frame frame, in Projection projection)
    {
        Box sight = projection.Seen;
        Box near = Box.FromCentre(sight.Centre, sight.Size * (1 + 2 * NearMargin));
        seen.Clear();
        foreach (View view in views)
        {
            Box bounds = view.Bounds;
            if (bounds.Overlaps(sight))
            {
                seen.Add(new Sighting(view.Layer, view.Node.Depth, view.Order, view.Serial, view.Slot));
            }
            else if (bounds.IsEmpty || bounds.Overlaps(near))
            {
                // What shows nothing yet, such as an emitter before its first particle, may show it anywhere.
                view.Announce(frame, projection);
            }
        }

        CollectionsMarshal.AsSpan(seen).Sort();
    }

    private readonly record struct Sighting(DrawLayer Layer, float Depth, int Order, int Serial, int Slot) : IComparable<Sighting>
    {
        public int CompareTo(Sighting other) =>
            Layer != other.Layer ? Layer - other.Layer
            : Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Serial - other.Serial;
    }
}
