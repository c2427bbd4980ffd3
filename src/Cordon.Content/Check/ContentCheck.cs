using System.Reflection;

namespace Cordon.Content;

/// <summary>
/// Loads all content, applies the rules that read only content, builds every scene and applies the rules that need a world,
/// gathering one line for each fault. Each stage builds on the one before it, so the check stops after the first stage that
/// fails rather than report what only follows from its faults.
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

    /// <summary>
    /// What the game finds before its title: every file loads, and the rules that read only content and cost no more than a
    /// moment hold. The rest is left to the full check, which builds every scene.
    /// </summary>
    public static IReadOnlyList<string> RunBeforePlay(GameContent content)
    {
        var check = new ContentCheck(content);
        check.Attempt("start", () => check.CheckFiles(beforePlay: true));
        return check.faults;
    }

    private void CheckFiles(bool beforePlay)
    {
        foreach (PropertyInfo library in typeof(GameContent).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            Attempt(library.Name, () => library.GetValue(content));
        }

        if (faults.Count == 0)
        {
            ApplyRules(rule => !rule.NeedsWorld && (rule.RunsBeforePlay || !beforePlay));
        }
    }

    private void CheckAll()
    {
        CheckFiles(beforePlay: false);
        if (faults.Count > 0)
        {
            return;
        }

        using World world = CordonGame.Start(new GameOptions { Content = content });
        foreach (string scene in world.Scenes.Names.Append(SceneNames.FirstBase))
        {
            Attempt($"scene {scene}", () => Visit(world, scene));
        }

        if (faults.Count == 0)
        {
            ApplyRules(rule => rule.NeedsWorld);
        }
    }

    private void ApplyRules(Func<IContentRule, bool> applies)
    {
        IEnumerable<Type> types = typeof(IContentRule).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentRule)));
        foreach (IContentRule rule in types.Select(type => (IContentRule)Activator.CreateInstance(type)!))
        {
            if (applies(rule))
            {
                Attempt(rule.GetType().Name, () =>
                {
                    foreach (string line in rule.Check(content))
                    {
                        Report(line);
                    }
                });
            }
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

    /// <summary>
    /// The file, line and key that a fault names. Two rules can each come upon the same mistake, and it is one fault.
    /// </summary>
    private static string PlaceOf(string line) =>
        line.Split(": ", 3) is [var file, var key, _] && file.Contains(':') ? $"{file}: {key}" : line;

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
            if (fault is ContentException)
            {
                Report(line);
            }
            else if (seen.Add(line))
            {
                faults.Add($"{what}: {line}");
            }
        }
    }

    private void Report(string line)
    {
        if (seen.Add(PlaceOf(line)))
        {
            faults.Add(line);
        }
    }
}
