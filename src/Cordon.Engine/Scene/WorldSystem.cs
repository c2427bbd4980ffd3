namespace Cordon.Engine;

/// <summary>A part of the engine that takes its turn in every frame. The world makes one on first use.</summary>
public abstract class WorldSystem
{
    protected static World World => World.Current;

    /// <summary>First in the frame: input is delivered here.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>In each due step, before the components' step hooks.</summary>
    protected internal virtual void BeginStep() { }

    /// <summary>In each due step, after the components' step hooks.</summary>
    protected internal virtual void Step() { }

    /// <summary>Every frame after the due steps, even if there were none.</summary>
    protected internal virtual void AfterSteps() { }

    /// <summary>After the late-frame hooks.</summary>
    protected internal virtual void Layout() { }

    /// <summary>Last in the frame, after destruction and any scene change.</summary>
    protected internal virtual void EndFrame() { }
}
