/*
 * Walks a table of recipes and throws at the first broken rule, or hands the same table back so
 * that the call can be chained onto a load. A recipe's own ranges come first, then its layers,
 * then the recipes that those layers use, and last the sounds that come over a loop. Every rule
 * written here goes through Require, which throws the recipe's own fault with the key to blame.
 */
namespace Cordon.Content;

/// <summary>Finds, at load, what would otherwise fail or fall silent when a recipe is rendered.</summary>
internal static class RecipeChecks
{
    public static Table<SoundRecipe> Checked(this Table<SoundRecipe> recipes)
    {
        foreach (SoundRecipe recipe in recipes.Values)
        {
            Require(recipe, recipe.Layers.Count > 0, "layers", "a sound needs at least one layer");
            Require(recipe, recipe.Level <= 0f, "level", "a level above 0 would clip");
            Require(recipe, recipe.Pitch > 0f, "pitch", "must be above 0");
            Require(recipe, recipe.Stretch > 0f, "stretch", "must be above 0");
            Require(recipe, recipe.Variations >= 1, "variations", "must be at least 1");
            // SoundPlan multiplies pitch and stretch by 1 plus or minus up to the jitter, so 0.5
            // keeps each factor between 0.5 and 1.5; at 1 a factor could reach 0.
            Require(recipe, recipe.Jitter is >= 0f and <= 0.5f, "jitter", "must lie between 0 and 0.5");
            foreach ((string name, SoundLayer layer) in recipe.Layers)
                Check(recipe, layer, $"layers.{name}");
            // SoundPlan.Add follows uses without a guard, so a circle that got past this would
            // recurse until the stack overflowed.
            FollowUses(recipes, recipe, []);
            Require(recipe, recipe.Sometimes.Count == 0 || recipe.Loop > 0f, "sometimes", "only a loop has sounds over it");
            foreach ((string name, Occasional sound) in recipe.Sometimes)
            {
                string key = $"sometimes.{name}";
                SoundRecipe heard = recipes.Find(sound.Sound, recipe, $"{key}.sound");
                Require(recipe, heard.Loop == 0f, $"{key}.sound", "must be a sound that ends");
                // The list pattern takes exactly two entries: [5, 5] and [3, 8] pass, while [5],
                // [8, 3] and [0, 4] fail.
                Require(recipe, sound.Every is [> 0f and var soonest, var latest] && latest >= soonest, $"{key}.every",
                    "is the shortest and the longest time, above 0");
                Require(recipe, sound.Softest is > 0f and <= 1f, $"{key}.softest", "must lie above 0 and at most 1");
                Require(recipe, sound.Loudest is > 0f and <= 1f, $"{key}.loudest", "must lie above 0 and at most 1");
            }
        }
        return recipes;
    }

    private static void Check(SoundRecipe recipe, SoundLayer layer, string key)
    {
        Require(recipe, layer is { At: >= 0f, Attack: >= 0f, Hold: >= 0f, Every: >= 0f }, key, "a time cannot be negative");
        if (layer.Use is null)
        {
            // A layer that uses another recipe sounds that recipe's layers, and has no wave of its own to time or tune.
            Require(recipe, layer.Decay is not null, $"{key}.decay", "missing key: how long the layer takes to die away");
            // Frequency turns a missing hz into 0 without complaint, so it has to be caught here.
            Require(recipe, layer.Hz is not null || layer.Wave == Wave.Noise, $"{key}.hz",
                $"missing key: a {layer.Wave.ToString().ToLowerInvariant()} needs its frequency (440 for a tuned one)");
        }

        // Null passes for decay and hz, because a layer with a use needs neither and noise needs
        // no hz; the checks above have caught the other cases.
        Require(recipe, layer is { Decay: null or > 0f, Hz: null or > 0f, Pitch: > 0f, Stretch: > 0f, Q: > 0f, Sweep: > 0f, Repeat: > 0 },
            key, "decay, hz, pitch, stretch, q, sweep and repeat must be above 0");
        Require(recipe, layer.Partials.All(ratio => ratio > 0f), $"{key}.partials", "must be above 0");
        Require(recipe, layer.Scatter is >= 0f and <= 1f, $"{key}.scatter", "must lie between 0 and 1");
    }

    /// <summary>
    /// The users are the names on the current path alone, so two layers may share a recipe. The
    /// starting recipe is not among them: if A uses B and B uses A, the path grows to B, A, and the
    /// second B throws.
    /// </summary>
    private static void FollowUses(Table<SoundRecipe> recipes, SoundRecipe recipe, string[] users)
    {
        foreach ((string name, SoundLayer layer) in recipe.Layers)
        {
            if (layer.Use is not { } used)
                continue;
            string key = $"layers.{name}.use";
            Require(recipe, !users.Contains(used), key, $"'{used}' ends up using itself");
            FollowUses(recipes, recipes.Find(used, recipe, key), [.. users, used]);
        }
    }

    private static void Require(SoundRecipe recipe, bool holds, string key, string message)
    {
        if (!holds)
            throw recipe.Fault(key, message);
    }
}
