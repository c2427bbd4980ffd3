/*
 * Builds a World from the options, installs the layers and the shell in it, registers a builder
 * for each scene and opens the menu. The builders are functions that the scene director keeps, so
 * registering a scene builds nothing yet. The survivors outlive a change of scene: the first base
 * makes them, and they last until the menu or the first base dismisses them.
 */
namespace Cordon.Content;

/// <summary>Puts the game together: a world that knows every scene and stands at the title screen.</summary>
public static class CordonGame
{
    public static World Start(GameOptions options)
    {
        var world = new World(options.Seed)
        {
            Store = options.Store,
            SurvivesFaults = options.SurvivesFaults,
            Application = new Application
            {
                ProductName = "Cordon",
                Version = typeof(CordonGame).Assembly.GetName().Version!.ToString(3),
            },
        };
        Layers.Install(world);
        ShellBuilder.Install(world);
        RegisterScenes(world.Scenes, options.Content, new WaveScenes(options.ProbeAddress));
        // Must follow the registration, or the director would not know the menu's name.
        world.Scenes.Open(SceneNames.Menu);
        return world;
    }

    private static void RegisterScenes(SceneDirector scenes, GameContent content, WaveScenes waves)
    {
        // The menu and the first base both drop the survivors, so that playing again starts from the saved game.
        scenes.Register(SceneNames.Menu, scene =>
        {
            scenes.DismissSurvivors();
            scene.Add(AudioBuilder.Handler(content.Sounds));
            ZoneDefinition view = content.Zones[SceneNames.Menu];
            scene.Add(Scenery.Build(content, view));
            scene.Add(AudioBuilder.TitleMusic(content));
            scene.Add(AudioBuilder.Ambience(content.Sounds, view));
            scene.Add("Camera", Scenery.RestingView(view)).Add(new Camera());
            TitleScreen.Build(scene, content.Art);
        });
        scenes.Register(SceneNames.FirstBase, scene =>
        {
            scenes.DismissSurvivors();
            // The survivors are built before the base, and the wave scenes are offered them at
            // once.
            waves.Offer(Survivors.Build(scene, content));
            BaseScene.Build(scene, content);
        });
        // Neither dismisses nor builds survivors: whoever comes back here keeps the ones from the
        // first base.
        scenes.Register(SceneNames.Base, scene => BaseScene.Build(scene, content));
        RaidScene.RegisterAll(scenes, content);
        waves.Register(scenes);
    }
}
