namespace Cordon.Content;

/// <summary>The places of the game, by file name, and the kinds of light they share.</summary>
public sealed class ZoneLibrary(ContentFolder folder)
{
    public IReadOnlyList<ZoneDefinition> All { get; } = [.. folder.Files("zones", "yaml").Select(folder.Read<ZoneDefinition>)];

    public Table<LightKind> Lights { get; } = folder.ReadTable<LightKind>("lights.yaml");

    public ZoneDefinition this[string name] =>
        All.FirstOrDefault(zone => zone.Name == name) ?? throw new ContentException($"zones/{name}.yaml: there is no such zone");
}
