namespace Cordon.Engine;

/// <summary>A scene change under way. While it is held, its progress stops at <see cref="ReadyProgress"/>.</summary>
public sealed class SceneLoad
{
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(int sceneIndex, bool held)
    {
        SceneIndex = sceneIndex;
        IsHeld = held;
    }

    public float Progress { get; internal set; }
    public bool IsHeld { get; set; }

    /// <summary>The new scene is in, or a later load took this one's place.</summary>
    public bool IsDone { get; internal set; }

    internal int SceneIndex { get; }
}
