namespace Cordon.Content;

/// <summary>Keeps a pooled effect on for a while, fading its sprite at the end. A change of scene ends it at once.</summary>
public sealed class Linger(float seconds, float fadeSeconds = 0) : Component
{
    private float secondsLeft;
    private Scene? shownIn;
    private Node? carrier;
    private Vector2 seat;

    /// <summary>Keeps it at its present spot on a moving node.</summary>
    public void Ride(Node node) => (carrier, seat) = (node, node.ToLocal(Node.Position));

    protected override void OnEnable()
    {
        (secondsLeft, shownIn, carrier) = (seconds, World.Scenes.Active, null);
        Fade(1);
    }

    protected override void OnFrame()
    {
        secondsLeft -= Clock.FrameTime;
        if (carrier is { Exists: true })
        {
            Node.Position = carrier.ToWorld(seat);
        }

        if (secondsLeft < fadeSeconds)
        {
            Fade(secondsLeft > 0 ? secondsLeft / fadeSeconds : 0);
        }

        Node.IsOn = secondsLeft > 0 && shownIn == World.Scenes.Active;
    }

    private void Fade(float opacity)
    {
        if (Node.Find<SpriteView>() is { } view)
        {
            view.Tint = view.Tint.WithAlpha(opacity);
        }
    }
}
