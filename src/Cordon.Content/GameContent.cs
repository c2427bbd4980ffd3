/*
 * Gives access to the game's content through properties that load on first use and then keep the
 * result, so a later edit to a file is not seen by the same instance. A load that throws stores
 * nothing, and the next use tries again. ReadTable serves files of named entries, Read serves
 * files that are one record, and the libraries do their own loading from what they are given.
 */
namespace Cordon.Content;

/// <summary>
/// Everything read from the content folder. Each library loads on first use and holds no nodes, so that worlds can share it.
/// </summary>
public sealed class GameContent(ContentFolder folder)
{
    public static GameContent Default { get; } = new(ContentFolder.Default);

    public ContentFolder Folder { get; } = folder;

    public ClipLibrary Clips => field ??= new ClipLibrary(Folder);

    public ZoneLibrary Zones => field ??= new ZoneLibrary(Folder);

    public ArtLibrary Art => field ??= new ArtLibrary(Folder.FullPath("art"));

    /// <summary>Every item, weapons included.</summary>
    public Table<ItemDefinition> Items => field ??= Folder.ReadTable<ItemDefinition>("items", "weapons");

    public Table<LootList> Loot => field ??= Folder.ReadTable<LootList>("loot.yaml");

    /// <summary>
    /// Takes the whole content rather than the folder, so it can reach the other libraries, which
    /// load as it asks for them.
    /// </summary>
    public EnemyLibrary Enemies => field ??= new EnemyLibrary(this);

    public EconomyLibrary Economy => field ??= new EconomyLibrary(Folder);

    public Table<ResearchDefinition> Research => field ??= Folder.ReadTable<ResearchDefinition>("research.yaml");

    public CardsDefinition Cards => field ??= Folder.Read<CardsDefinition>("loadout/cards.yaml");

    public Table<GridDefinition> Grids => field ??= Folder.ReadTable<GridDefinition>("loadout/grids.yaml");

    public AdvertisingDefinition Advertising => field ??= Folder.Read<AdvertisingDefinition>("advertising.yaml");

    public TutorialLibrary Tutorial => field ??= new TutorialLibrary(Folder);

    public WaveDefinition Waves => field ??= Folder.Read<WaveDefinition>("waves.yaml");

    public SoundLibrary Sounds => field ??= new SoundLibrary(Folder);

    public MusicLibrary Music => field ??= new MusicLibrary(Folder);
}
