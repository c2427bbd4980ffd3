namespace Cordon.Content;

/// <summary>Builds the home base.</summary>
public static class BaseScene
{
    public static void Build(Scene scene, GameContent content)
    {
        ZoneDefinition home = content.Zones[SceneNames.Base];
        scene.Add(Scenery.Build(content, home));
        scene.Add(OperatorSight.CameraWiring());
        scene.Add(AudioBuilder.MusicPlayer(content));
        Node node = scene.Add("Base");
        node.Add(new Base_Manager { OPERATOR_Spawn_Locations = [.. home.OperatorSpawns.Select(x => node.AddChild("Arrival", new Vector2(x, 0)))] });
    }
}
