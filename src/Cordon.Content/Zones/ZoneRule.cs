using System.Globalization;

namespace Cordon.Content;

/// <summary>The infected appear out of sight of wherever the operator arrives, and before the way out.</summary>
internal sealed class ZoneRule : IContentRule
{
    public bool NeedsWorld => false;

    /// <summary>Farther than the operator sees on the widest screen, so that none appears before his eyes.</summary>
    public const float LeastSpawnDistance = 70;

    public IEnumerable<string> Check(GameContent content) =>
        content.Zones.All.SelectMany(Faults);

    private static IEnumerable<string> Faults(ZoneDefinition zone)
    {
        float least = zone.OperatorSpawns.Select(arrival => arrival + LeastSpawnDistance).DefaultIfEmpty(0).Max();
        float most = zone.Extraction?.X ?? zone.Length;
        string end = zone.Extraction is null ? "the far wall" : "the extraction";
        for (var i = 0; i < zone.EnemySpawns.Length; i++)
        {
            if (zone.EnemySpawns[i] is var x && (x < least || x > most))
            {
                string expected = string.Create(CultureInfo.InvariantCulture, $"{x} is out of place; expected from {least} " +
                    $"({LeastSpawnDistance} past every operatorSpawns) to {most} ({end})");
                yield return zone.Fault($"enemySpawns[{i}]", expected).Message;
            }
        }
    }
}
