namespace Cordon.Content;

/// <summary>Every sound of content/sounds, by name. Loading synthesises nothing.</summary>
public sealed class SoundLibrary
{
    private const string RecipeFolder = "sounds/recipes";

    private readonly Dictionary<string, SoundClip[]> clips = [];
    private readonly Table<SoundRecipe> recipes;

    public SoundLibrary(ContentFolder content)
    {
        recipes = content.ReadTable<SoundRecipe>(RecipeFolder).Checked();
        foreach ((string name, SoundRecipe recipe) in recipes)
            clips[name] = [.. Enumerable.Range(0, recipe.Variations).Select(variation => MakeClip(recipes, name, variation))];

        Banks = content.Read<SoundBanks>("sounds/banks.yaml");
        var banked = Banks.All.SelectMany(bank => bank.Recipes.Select(name => recipes.Find(name, Banks, bank.Key).Name));
        All = Clips([.. banked.Union(recipes.Keys)]);
    }

    public SoundBanks Banks { get; }

    /// <summary>Every clip, those that a player hears soonest first.</summary>
    public IReadOnlyList<SoundClip> All { get; }

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>A recipe's clip; the first, if it has variations.</summary>
    public SoundClip Clip(string name) => Variations(name)[0];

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

    private SoundClip[] Variations(string name) =>
        clips.GetValueOrDefault(name) ?? throw new ContentException($"{RecipeFolder}: there is no sound '{name}'");
}
