namespace Cordon.Content;

/// <summary>The kinds of infected and the body they share.</summary>
public sealed class EnemyLibrary(GameContent content)
{
    public Table<EnemyDefinition> Kinds { get; } = content.Folder.ReadTable<EnemyDefinition>("enemies/kinds.yaml");

    /// <summary>In drawing order.</summary>
    public Table<BodyPartDefinition> Parts { get; } = content.Folder.ReadTable<BodyPartDefinition>("enemies/body.yaml");

    /// <summary>A template whose copies stand with their feet at the root's position.</summary>
    public Template Template(EnemyDefinition kind) => new(() => new EnemyBuilder(content, kind).Build());

    public Template Template(string kind) => Template(Kinds[kind]);
}
