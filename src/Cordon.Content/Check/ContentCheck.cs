using System.Reflection;

namespace Cordon.Content;

/// <summary>
/// Loads all content, builds every scene and applies every rule, gathering one line for each fault. Each stage builds on the
/// one before it, so the check stops after the first stage that fails rather than report what follows from its faults.
/// </summary>
public sealed class ContentCheck
{
    private const int FramesPerScene = 5;

    private readonly GameContent content;
    private readonly List<string> faults = [];
    private readonly HashSet<string> seen = [];

    private ContentCheck(GameContent content) => this.content = content;

    public static IReadOnlyList<string> Run(GameContent content)
    {
        var check = new ContentCheck(content);
        check.Attempt("start", check.CheckAll);
        return check.faults;
    }

    private void CheckAll()
    {
        foreach (PropertyInfo library in typeof(GameContent).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            Attempt(library.Name, () => library.GetValue(content));
        }

        if (faults.Count > 0)
        {
            return;
        }

        using World world = CordonGame.Start(new GameOptions { Content = content });
        foreach (string scene in world.Scenes.Names.Append(SceneNames.FirstBase))
        {
            Attempt($"scene {scene}", () => Visit(world, scene));
        }

        // The rules count on a world that stands at the first base.
        if (faults.Count > 0)
        {
            return;
        }

        Type[] types = typeof(IContentRule).Assembly.GetTypes();
        foreach (Type rule in types.Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentRule))))
        {
            Attempt(rule.Name, () => faults.AddRange(((IContentRule)Activator.CreateInstance(rule)!).Check(content)));
        }
    }

    private static void Visit(World world, string scene)
    {
        if (world.Scenes.Survivors.Roots.Count == 0 && scene is not (SceneNames.Menu or SceneNames.FirstBase))
        {
            Visit(world, SceneNames.FirstBase);
        }

        world.Scenes.Open(scene);
        world.RunFrames(FramesPerScene);
        world.System<GraphicsSystem>().Compose(new Frame());
    }

    private void Attempt(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception thrown)
        {
            Exception fault = thrown is TargetInvocationException { InnerException: { } inner } ? inner : thrown;

            // Every scene builds the same templates, so one fault can come up in each of them.
            string line = fault is ContentException ? fault.Message : $"{fault.GetType().Name}: {fault.Message}";
            if (seen.Add(line))
            {
                faults.Add(fault is ContentException ? line : $"{what}: {line}");
            }
        }
    }
}
