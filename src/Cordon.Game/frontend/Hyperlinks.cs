/*
 * Passes a link to the application to open, with null becoming empty.
 */
namespace Cordon.Game;

public sealed class Hyperlinks : Component
{
    public void OpenLink(string? link) => World.Application.OpenLink(link ?? "");
}
