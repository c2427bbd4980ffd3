/*
 * Assembles the home base from its zone definition: scenery, camera, music and ambience, then the
 * arrival points, and last the wall cameras that turn on their mounts.
 */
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
        scene.Add(AudioBuilder.Ambience(content.Sounds, home));
        Node node = scene.Add("Base");
        node.Add(new Base_Manager
        {
            OPERATOR_Spawn_Locations = [.. home.OperatorSpawns.Select(x => node.AddChild("Arrival", new Vector2(x, 0)))],
        });
        foreach (Vector2 at in home.WallCameras)
        {
            AddWallCamera(node.AddChild("Wall Camera", at), content.Art);
        }
    }

    private static void AddWallCamera(Node mount, ArtLibrary art)
    {
        mount.Add(new SpriteView { Sprite = art["scenery/base/watch-mount"] });
        Node pivot = mount.AddChild("Pivot");
        Node housing = pivot.AddChild("Housing");
        // The housing is turned by the opposite of OffsetFacingRight, so when the pivot is turned
        // by exactly that offset the two cancel out and the picture stands as drawn. Only the
        // pivot is given to AimingRotation; the mount stays still.
        housing.LocalRotation = -AimingRotation.OffsetFacingRight;
        housing.Add(new SpriteView { Sprite = art["scenery/base/watch-camera"], Order = 1 });
        mount.Add(new AimingRotation { rotateObject = pivot });
    }
}
