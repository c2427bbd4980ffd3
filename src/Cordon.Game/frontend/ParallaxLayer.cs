namespace Cordon.Game;

/// <summary>One piece of scenery moved by a <see cref="ParallaxBackground_Default"/>.</summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>0 stands with the world, 1 moves with the camera; below 0 it passes in front.</summary>
    public float parallaxFactor { get; set; }

    public void Move(float delta) => Node.LocalPosition -= new Vector2(parallaxFactor * delta, 0);
}
