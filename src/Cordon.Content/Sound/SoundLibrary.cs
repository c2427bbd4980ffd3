using System.Globalization;

namespace Cordon.Content;

/// <summary>Every sound of content/sounds, by name. Loading synthesises nothing.</summary>
public sealed class SoundLibrary
{
    private const string RecipeFolder = "sounds/recipes";

    private readonly Dictionary<string, SoundClip[]> clips = [];
    private readonly Table<SoundRecipe> recipes;
    private readonly HashSet<SoundClip> inBanks;

    public SoundLibrary(ContentFolder content)
    {
        recipes = content.ReadTable<SoundRecipe>(RecipeFolder).Checked();
        foreach ((string name, SoundRecipe recipe) in recipes)
            clips[name] = [.. Enumerable.Range(0, recipe.Variations).Select(variation => MakeClip(recipes, name, variation))];

        Banks = content.Read<SoundBanks>("sounds/banks.yaml");
        Rooms = content.ReadTable<RoomDefinition>("sounds/rooms.yaml");
        foreach (RoomDefinition room in Rooms.Values)
        {
            if (room is not { Decay: > 0, Size: > 0, Level: >= 0 and <= 1, Echo: >= 0, EchoLevel: >= 0 and <= 1 })
                throw room.Fault("", "decay and size must be above 0, echo not below, and the levels from 0 to 1");
        }
        var banked = Banks.All.SelectMany(bank => bank.Recipes.Select(name => recipes.Find(name, Banks, bank.Key).Name));
        var loops = recipes.Where(recipe => recipe.Value.Loop > 0f).Select(recipe => recipe.Key);
        All = Clips([.. loops.Union(banked).Union(recipes.Keys)]);
        inBanks = [.. Clips([.. banked])];
    }

    public SoundBanks Banks { get; }

    /// <summary>How each kind of place answers the sounds made in it.</summary>
    public Table<RoomDefinition> Rooms { get; }

    /// <summary>Every clip, those that a player hears soonest first: the loops, which a place plays as it opens, and the banks.</summary>
    public IReadOnlyList<SoundClip> All { get; }

    /// <summary>
    /// Every clip in the same order but those that only the given places play, their loops and what comes over them: a
    /// place's are made as it is built, and those of the places that a game never opens take no memory.
    /// </summary>
    public IReadOnlyList<SoundClip> AllBut(IEnumerable<string> placeLoops)
    {
        HashSet<SoundClip> ofPlaces = [.. placeLoops.SelectMany(OfPlace)];
        ofPlaces.ExceptWith(inBanks);
        return [.. All.Where(clip => !ofPlaces.Contains(clip))];
    }

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>A recipe's clip; the first, if it has variations.</summary>
    public SoundClip Clip(string name) => Variations(name)[0];

    /// <summary>The place of a shot in the gunfire bank, named or given as a number; -1 when it has none. Each place holds
    /// every variation of its recipe, as takes.</summary>
    public int GunfirePlace(string nameOrNumber) => Number(nameOrNumber) ?? Array.IndexOf(Banks.Gunfire, nameOrNumber);

    /// <summary>The place of a weapon's kind of action in every handling bank, named or given as a number; -1 for none.</summary>
    public int HandlingPlace(string nameOrNumber) => Number(nameOrNumber) ?? Array.IndexOf(Banks.Handlings, nameOrNumber);

    /// <summary>A loop as a place plays it: made anew every time round, so that no turn is a copy of another.</summary>
    public SoundClip Bed(string loop)
    {
        _ = Variations(loop);
        return SoundClip.Streamed(loop, int.MaxValue, channels: 1, () => new Bed(recipes, Clip(loop)));
    }

    /// <summary>A loop's first turn, and every variation of what comes over it.</summary>
    public IReadOnlyList<SoundClip> OfPlace(string loop) =>
        [Clip(loop), .. Sometimes(loop).SelectMany(occasion => occasion.Clips)];

    /// <summary>What comes now and then over a loop.</summary>
    public IReadOnlyList<Occasion> Sometimes(string loop)
    {
        _ = Variations(loop);
        return [.. recipes[loop].Sometimes.Values.Select(sound =>
            new Occasion(Variations(sound.Sound), sound.Every[0], sound.Every[1], sound.Loudest * sound.Softest, sound.Loudest))];
    }

    /// <summary>All variations of the named recipes, in order.</summary>
    public SoundClip[] Clips(params string[] names) => [.. names.SelectMany(Variations)];

    private static SoundClip MakeClip(Table<SoundRecipe> recipes, string name, int variation)
    {
        var plan = new SoundPlan(recipes, name, variation);
        return new SoundClip(variation == 0 ? name : $"{name}.{variation}", plan.Frames, channels: 1, plan.Render);
    }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;

    private SoundClip[] Variations(string name) =>
        clips.GetValueOrDefault(name) ?? throw new ContentException($"{RecipeFolder}: there is no sound '{name}'");
}
