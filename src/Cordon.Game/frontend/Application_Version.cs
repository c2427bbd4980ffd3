/*
 * Writes the application's version into a label at start.
 */
namespace Cordon.Game;

public sealed class Application_Version : Component
{
    public required Label Text;

    protected override void OnStart() => Text.Text = World.Application.Version;
}
