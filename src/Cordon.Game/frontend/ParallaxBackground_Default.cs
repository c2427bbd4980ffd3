namespace Cordon.Game;

/// <summary>Moves the layers among its children with the camera. They are laid out for a camera at x = 0.</summary>
public sealed class ParallaxBackground_Default : Component
{
    private readonly List<ParallaxLayer> parallaxLayers = [];

    public ParallaxCamera? parallaxCamera { get; set; }

    public void SetLayers()
    {
        parallaxLayers.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Find<ParallaxLayer>() is { } layer)
            {
                layer.Node.Name = $"Layer-{i}";
                parallaxLayers.Add(layer);
            }
        }
    }

    public void Move(float delta)
    {
        foreach (ParallaxLayer layer in parallaxLayers)
        {
            layer.Move(delta);
        }
    }

    protected override void OnStart()
    {
        Node camera = Camera.Main.Node;
        parallaxCamera ??= camera.Find<ParallaxCamera>() ?? camera.Add(new ParallaxCamera());
        parallaxCamera.onCameraTranslate += Move;
        SetLayers();

        // The camera outlives scenes and arrives from wherever the last one left it.
        Move(-parallaxCamera.oldPosition);
    }

    protected override void OnDestroy() => parallaxCamera?.onCameraTranslate -= Move;
}
